namespace Tarn.Engine.UI;

public enum ContentType { Standard, Password, IntegerNumber, Alphanumeric }

/// <summary>
/// A single-line field. A click focuses it; typed, composed and pasted characters go in at the
/// caret; a password shows one '*' per character. It writes what to show into its text label.
/// </summary>
public sealed class InputField : Graphic, IPointerClickHandler
{
    private string _text = "";
    private float _blink;

    public InputField() => color = Color.Clear;

    public string text
    {
        get => _text;
        set
        {
            var clean = Filter(value ?? "");
            if (clean == _text) return;
            _text = clean;
            caretPosition = Math.Min(caretPosition, _text.Length);
            onValueChanged.Invoke(_text);
            Refresh();
        }
    }

    public int characterLimit { get; set; }

    /// <summary>What is typed here is left out of input recordings (one '*' each): always for passwords, and for fields that take personal data.</summary>
    public bool keepOutOfRecordings
    {
        get => _keepOut || contentType == ContentType.Password;
        set => _keepOut = value;
    }

    private bool _keepOut;
    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool interactable { get; set; } = true;
    public int caretPosition { get; private set; }

    /// <summary>The label that shows the text; the first child label by default.</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? placeholder { get; set; }

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    public bool isFocused => Keyboard.Focused == this;

    protected internal override void Awake()
    {
        textComponent ??= Node.GetComponentInChildren<Text>(true);
        // Typed angle brackets are text, not colour tags.
        if (textComponent != null) textComponent.richText = false;
    }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        if (isFocused) Unfocus();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable) return;
        if (Keyboard.Focused != null && Keyboard.Focused != this) Keyboard.Focused.Unfocus();
        Keyboard.Focused = this;
        Keyboard.DropPending();
        caretPosition = _text.Length;
        _blink = 0;
        Refresh();
    }

    public void Unfocus()
    {
        if (!isFocused) return;
        Keyboard.Focused = null;
        Refresh();
        onEndEdit.Invoke(_text);
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        // A press anywhere else ends editing.
        if (Pointer.pressedThisFrame && !Node.ContainsWorldPoint(Pointer.position)) { Unfocus(); return; }
        bool changed = false, done = false;
        while (Keyboard.TryReadChar(out var c)) changed |= Insert(c);
        while (!done && Keyboard.TryReadKey(out var k))
        {
            switch (k)
            {
                case EditKey.Backspace when caretPosition > 0:
                    _text = _text.Remove(caretPosition - 1, 1); caretPosition--; changed = true; break;
                case EditKey.Delete when caretPosition < _text.Length:
                    _text = _text.Remove(caretPosition, 1); changed = true; break;
                case EditKey.Left: caretPosition = Math.Max(0, caretPosition - 1); break;
                case EditKey.Right: caretPosition = Math.Min(_text.Length, caretPosition + 1); break;
                case EditKey.Home: caretPosition = 0; break;
                case EditKey.End: caretPosition = _text.Length; break;
                case EditKey.Enter or EditKey.Escape: done = true; break;
            }
        }
        // Text typed in the frame that ends editing is still a change.
        if (changed) onValueChanged.Invoke(_text);
        if (done) { Unfocus(); return; }
        _blink += Time.unscaledDeltaTime;
        Refresh();
    }

    private bool Insert(char c)
    {
        if (!Accepts(c)) return false;
        if (characterLimit > 0 && _text.Length >= characterLimit) return false;
        _text = _text.Insert(caretPosition, c.ToString());
        caretPosition++;
        return true;
    }

    // Text and passwords take whatever the input method composes (Chinese among it) but control
    // characters and halves of pairs beyond the font's plane.
    private bool Accepts(char c) => !char.IsControl(c) && !char.IsSurrogate(c) && contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => true,
    };

    private string Filter(string s)
    {
        var kept = new string(s.Where(Accepts).ToArray());
        return characterLimit > 0 && kept.Length > characterLimit ? kept[..characterLimit] : kept;
    }

    /// <summary>What the label shows: masked for passwords, with a blinking caret while focused.</summary>
    public string DisplayText
    {
        get
        {
            var shown = contentType == ContentType.Password ? new string('*', _text.Length) : _text;
            if (isFocused && (_blink % 1f) < 0.5f) shown = shown.Insert(caretPosition, "|");
            return shown;
        }
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.text = DisplayText;
        placeholder?.SetActive(_text.Length == 0 && !isFocused);
    }
}
