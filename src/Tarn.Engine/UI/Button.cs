namespace Tarn.Engine.UI;

/// <summary>
/// A clickable area. It darkens its graphic while held and greys it while not interactable;
/// <see cref="onClick"/> fires when a press is released over the same button.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.85f);
    private bool _interactable = true;
    private bool _held;

    public UIEvent onClick { get; } = new();
    public UIEvent<PointerEventData> onPointerDown { get; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; } = new();

    /// <summary>The graphic that shows the state; the node's own by default.</summary>
    public Graphic? targetGraphic { get; set; }

    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshTint(); }
    }

    public bool isHeld => _held;

    protected internal override void Awake()
    {
        targetGraphic ??= Node.GetComponent<Graphic>();
        // A template may have set interactable before the graphic existed.
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        _held = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        var g = targetGraphic ?? Node?.GetComponent<Graphic>();
        if (g == null) return;
        g.stateTint = !_interactable ? DisabledTint : _held ? PressedTint : Color.White;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!_interactable) return;
        _held = true;
        RefreshTint();
        onPointerDown.Invoke(e);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (!_held) return;
        _held = false;
        RefreshTint();
        onPointerUp.Invoke(e);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (_interactable) onClick.Invoke();
    }

    /// <summary>Clicks from code, as a test or a tutorial would.</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled) onClick.Invoke();
    }
}
