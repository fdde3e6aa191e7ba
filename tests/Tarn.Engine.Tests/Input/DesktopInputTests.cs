/*
 * Checks how pointer, hot key and typing events fed between frames reach buttons and input fields.
 * Pointer.Feed and the Keyboard feeds only queue, and HeadlessHost.Step runs the frame that
 * delivers them, while Pointer.Click acts at once. Handlers log the name with Time.frameCount, so
 * the expected strings fix the frame and the order as well as the count.
 */
using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.Input;

public sealed class DesktopInputTests : EngineTest
{
    private static Button AddButton(Node parent, string name, float x, float y, List<string> log)
    {
        var n = parent.AddChild(new Node(name) { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(100, 100) });
        n.AddComponent<Image>();
        var b = n.AddComponent<Button>();
        b.onClick.AddListener(() => log.Add($"{name}@{Time.frameCount}"));
        return b;
    }

    [Fact]
    public void EveryChangeOfTheButtonBetweenTwoFramesCounts()
    {
        var log = new List<string>();
        AddButton(Scene.Root, "a", -200, 0, log);
        AddButton(Scene.Root, "b", 200, 0, log);

        // A quick tap: down and up before the frame sees either.
        Pointer.Feed(new Vector2(-200, 0), true);
        Pointer.Feed(new Vector2(-200, 0), false);
        HeadlessHost.Step();
        Assert.Equal(["a@1"], log);
        // Both flags hold in the same frame, because the press and the release arrived together.
        Assert.True(Pointer.pressedThisFrame && Pointer.releasedThisFrame);

        // Two taps in one frame, on two buttons.
        Pointer.Feed(new Vector2(-200, 0), true);
        Pointer.Feed(new Vector2(-200, 0), false);
        Pointer.Feed(new Vector2(200, 0), true);
        Pointer.Feed(new Vector2(200, 0), false);
        HeadlessHost.Step();
        Assert.Equal(["a@1", "a@2", "b@2"], log);

        // Held on a, let go (a's click) and pressed on b within one frame: b's press is under way after it.
        Touch.Down(-200, 0);
        // Touch.Down used up frame 3, so the release on a is delivered in frame 4, and Touch.Up
        // brings b's click in frame 5.
        Pointer.Feed(new Vector2(-200, 0), false);
        Pointer.Feed(new Vector2(200, 0), true);
        HeadlessHost.Step();
        Assert.Equal(["a@1", "a@2", "b@2", "a@4"], log);
        Assert.True(Pointer.isDown);
        Touch.Up(200, 0);
        Assert.Equal(["a@1", "a@2", "b@2", "a@4", "b@5"], log);
    }

    [Fact]
    public void AKeyClicksAButtonOnlyWhereATapWouldReachIt()
    {
        var log = new List<string>();
        var slot = AddButton(Scene.Root, "slot", 0, -300, log);
        Assert.True(Pointer.Click(slot));
        // The click is logged at frame 0: Pointer.Click ran the listener without a step.
        Assert.Equal(["slot@0"], log);

        // A popup drawn over it takes the tap, so the key does nothing.
        var popup = Scene.Root.AddChild(new Node("popup") { SizeDelta = new Vector2(1080, 1920) });
        popup.AddComponent<Image>();
        popup.AddComponent<Button>();
        Assert.False(Pointer.Click(slot));
        popup.SetActive(false);
        Assert.True(Pointer.Click(slot));

        slot.Node.SetActive(false);
        Assert.False(Pointer.Click(slot));
        slot.Node.SetActive(true);

        // Not in the middle of a press of the mouse.
        Touch.Down(400, 400);
        // The held press is away from the slot, so it is the press itself and not its place that
        // blocks the key.
        Assert.False(Pointer.Click(slot));
        Touch.Up(400, 400);
        Assert.True(Pointer.Click(slot));
        // Three clicks got through: the first, the one after the popup was hidden and the one
        // after the mouse was let go. The three refused calls logged nothing.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void HotKeysFireInTheNextFrameOnceEachButNotWhileAFieldTakesTyping()
    {
        var heard = new List<string>();
        Keyboard.HotKeyPressed += k => heard.Add($"{k}@{Time.frameCount}");
        Keyboard.FeedHotKey(HotKey.Digit2);
        Keyboard.FeedHotKey(HotKey.Escape);
        Assert.Empty(heard);
        HeadlessHost.Step();
        // The second step would show a key that fired again; both are heard in frame 1 only, in
        // the order they were fed.
        HeadlessHost.Step();
        Assert.Equal(["Digit2@1", "Escape@1"], heard);

        var fieldNode = Scene.Root.AddChild(new Node("field") { SizeDelta = new Vector2(300, 80) });
        var field = fieldNode.AddComponent<InputField>();
        Touch.Tap(0, 0);
        Assert.True(field.isFocused);
        Keyboard.FeedHotKey(HotKey.Digit1);
        // The same digit comes both as a hot key and as a character; with the field focused only
        // the character counts, so heard stays at 2 and the text becomes "1".
        Keyboard.FeedChar('1');
        HeadlessHost.Step();
        Assert.Equal(2, heard.Count);
        Assert.Equal("1", field.text);

        Keyboard.Reset();
        Keyboard.FeedHotKey(HotKey.Digit3);
        HeadlessHost.Step();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void TypingWithNoFieldToTakeItIsDropped()
    {
        Keyboard.FeedChar('x');
        Keyboard.FeedKey(EditKey.Enter);
        HeadlessHost.Step();
        // The frame has emptied both queues, so a field focused later does not receive old typing.
        // Characters and edit keys are read separately, hence two checks.
        Assert.False(Keyboard.TryReadChar(out _));
        Assert.False(Keyboard.TryReadKey(out _));
    }
}
