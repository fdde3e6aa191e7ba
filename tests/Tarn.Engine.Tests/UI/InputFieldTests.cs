/*
 * Types into an InputField through the keyboard feed and checks its text, its label and its two
 * events. The constructor builds the field and collects the events in _changes and _ends. Tests
 * that type first tap at (0, 0) to give the field focus, since characters are ignored without it.
 */
using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.UI;

public sealed class InputFieldTests : EngineTest
{
    private readonly InputField _field;
    private readonly Text _label;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public InputFieldTests()
    {
        var n = Scene.Root.AddChild(new Node("field") { SizeDelta = new Vector2(300, 60) });
        // The label child is in place before the field is added, and no reference to it is passed.
        _label = n.AddChild(new Node("Text")).AddComponent<Text>();
        _field = n.AddComponent<InputField>();
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
    }

    /// <summary>
    /// Characters and keys are all queued before the single step, so they arrive in one frame,
    /// characters first.
    /// </summary>
    private void Type(string chars, params EditKey[] keys)
    {
        foreach (var c in chars) Keyboard.FeedChar(c);
        foreach (var k in keys) Keyboard.FeedKey(k);
        HeadlessHost.Step();
    }

    [Fact]
    public void AClickFocusesAndComposedTextIsTypedButNotControlsOrPairsBeyondTheFont()
    {
        Type("ignored while unfocused");
        Assert.Equal("", _field.text);
        Touch.Tap(0, 0);
        Assert.True(_field.isFocused);
        // The newline, the tab and the emoji are dropped. The emoji is two chars in a string, so
        // the loop in Type feeds it as two halves. All the text arrives in one frame and so raises
        // one change.
        Type("ab 中\n\tc~é1\U0001F600文");
        Assert.Equal("ab 中c~é1文", _field.text);
        Assert.Equal(new[] { "ab 中c~é1文" }, _changes);
        Assert.StartsWith("ab 中c~é1文", _label.text);
    }

    [Theory]
    [InlineData(ContentType.Alphanumeric, "a1b")]
    [InlineData(ContentType.IntegerNumber, "1")]
    [InlineData(ContentType.Password, "a1中-b１")]
    public void RestrictedFieldsKeepToTheirCharacters(ContentType type, string kept)
    {
        _field.contentType = type;
        Touch.Tap(0, 0);
        Type("a1中-b１");
        Assert.Equal(kept, _field.text);
    }

    [Theory]
    [InlineData(ContentType.Password, false, "**")]
    [InlineData(ContentType.Standard, true, "**")]
    [InlineData(ContentType.Standard, false, "a中")]
    public void ARecordingKeepsWhatIsTypedIntoASecretFieldOut(ContentType type, bool keepOut, string recorded)
    {
        _field.contentType = type;
        _field.keepOutOfRecordings = keepOut;
        Touch.Tap(0, 0);
        InputRecorder.Start();
        Type("a中");
        var events = InputRecorder.Stop();
        Assert.Equal("a中", _field.text);
        // One star stands in for each character typed, so the recording keeps the length but not
        // the text; the field itself still receives the real characters.
        Assert.Equal(recorded, new string(events.Where(e => e.Kind == InputKind.Char).Select(e => e.Char).ToArray()));
    }

    [Fact]
    public void BackspaceAndCaretKeysEditAtTheCaret()
    {
        Touch.Tap(0, 0);
        // Left puts the caret before d, and Backspace removes c. At Home, Backspace has nothing to
        // remove and Delete takes a, leaving "bd". The third Backspace below likewise meets an
        // empty field.
        Type("abcd", EditKey.Left, EditKey.Backspace, EditKey.Home, EditKey.Backspace, EditKey.Delete);
        Assert.Equal("bd", _field.text);
        Type("", EditKey.End, EditKey.Backspace, EditKey.Backspace, EditKey.Backspace);
        Assert.Equal("", _field.text);
    }

    [Fact]
    public void TheLimitHoldsForTypingAndForCode()
    {
        _field.characterLimit = 4;
        _field.text = "abcdef";
        Assert.Equal("abcd", _field.text);
        _field.text = "";
        Touch.Tap(0, 0);
        Type("123456");
        Assert.Equal("1234", _field.text);
    }

    [Fact]
    public void APasswordShowsOneStarPerCharacter()
    {
        _field.contentType = ContentType.Password;
        _field.text = "s3cr!t";
        HeadlessHost.Step();
        Assert.Equal("******", _label.text);
        Assert.Equal("s3cr!t", _field.text);
    }

    [Fact]
    public void EnterEndsEditingAndReportsTextTypedInTheSameFrame()
    {
        Touch.Tap(0, 0);
        Type("hi", EditKey.Enter);
        Assert.False(_field.isFocused);
        Assert.Equal(new[] { "hi" }, _changes);
        Assert.Equal(new[] { "hi" }, _ends);
        // Once editing has ended the label equals the text exactly; while focused, only its
        // beginning is compared.
        Assert.Equal("hi", _label.text);

        // A press elsewhere also ends editing.
        Touch.Tap(0, 0);
        // This point lies outside the 300x60 field. The end is reported although nothing was typed
        // this time.
        Touch.Tap(400, 400);
        Assert.False(_field.isFocused);
        Assert.Equal(2, _ends.Count);
    }
}
