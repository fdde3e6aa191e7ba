/*
 * Checks how a pointer position finds its target and how press, move and release turn into a click
 * or a scroll. Add puts a component on a new node with a given position and size, and the tests
 * then cast rays or drive touches at matching coordinates. They build up from plain ray casts
 * through mask clipping to buttons, alone and inside a scroll area.
 */
using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.Input;

public sealed class PointerTests : EngineTest
{
    private static T Add<T>(Node parent, string name, float x, float y, float w, float h) where T : Component, new()
    {
        var n = parent.AddChild(new Node(name) { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(w, h) });
        return n.AddComponent<T>();
    }

    [Fact]
    public void RayCastsListActiveTargetsTopmostFirst()
    {
        var back = Add<Image>(Scene.Root, "back", 0, 0, 200, 200);
        var inner = Add<Image>(back.Node, "inner", 0, 0, 50, 50);
        var front = Add<Image>(Scene.Root, "front", 0, 0, 100, 100);
        var label = Add<Text>(Scene.Root, "label", 0, 0, 100, 100);
        var off = Add<Image>(Scene.Root, "off", 0, 0, 100, 100);
        off.Node.SetActive(false);
        var disabled = Add<Image>(Scene.Root, "disabled", 0, 0, 100, 100);
        disabled.Enabled = false;
        var ghost = Add<Image>(Scene.Root, "ghost", 0, 0, 100, 100);
        ghost.raycastTarget = false;

        // Later siblings lie over earlier ones and a child over its parent, hence front, inner,
        // back. An inactive node, a disabled component and a cleared raycastTarget each drop out.
        Assert.Equal(new Graphic[] { front, inner, back }, Pointer.RaycastAll(Vector2.Zero));
        // Front reaches only to 50 on each axis, back to 100.
        Assert.Equal(new Graphic[] { back }, Pointer.RaycastAll(new Vector2(90, 90)));
        Assert.Null(Pointer.Raycast(new Vector2(300, 0)));
        Assert.False(label.raycastTarget);
    }

    [Fact]
    public void AMaskClipsTheHitsOfItsChildren()
    {
        var view = Add<RectMask>(Scene.Root, "view", 0, 0, 100, 100);
        var item = Add<Image>(view.Node, "item", 0, 100, 80, 150);
        // The mask covers y from -50 to 50 and the item 25 to 175, so 40 lies in both and 120 in
        // the item alone.
        Assert.Same(item, Pointer.Raycast(new Vector2(0, 40)));
        Assert.Null(Pointer.Raycast(new Vector2(0, 120)));
        view.Enabled = false;
        Assert.Same(item, Pointer.Raycast(new Vector2(0, 120)));
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOverTheSameButton()
    {
        var one = Add<Button>(Scene.Root, "one", -200, 0, 100, 100);
        one.Node.AddComponent<Image>();
        var two = Add<Button>(Scene.Root, "two", 200, 0, 100, 100);
        two.Node.AddComponent<Image>();
        int clicksOne = 0, clicksTwo = 0;
        one.onClick.AddListener(() => clicksOne++);
        two.onClick.AddListener(() => clicksTwo++);

        Touch.Tap(-200, 0);
        Assert.Equal((1, 0), (clicksOne, clicksTwo));

        // Pressed on one and released on two, then pressed on empty ground and released on two:
        // neither pair may click.
        Touch.Down(-200, 0);
        Assert.True(one.isHeld);
        Touch.Move(200, 0);
        Touch.Up(200, 0);
        Touch.Down(0, 0);
        Touch.Up(200, 0);
        Assert.Equal((1, 0), (clicksOne, clicksTwo));
        Assert.False(one.isHeld);

        // Moving without a drag handler and coming back still clicks.
        Touch.Down(-200, 0);
        // This is 50 units from the press, yet still inside the button, which spans x from -250 to
        // -150.
        Touch.Move(-160, 30);
        Touch.Up(-210, 10);
        Assert.Equal(2, clicksOne);
    }

    [Fact]
    public void ADragPastTheThresholdScrollsInsteadOfClicking()
    {
        var scroll = Tarn.Engine.Tests.UI.ScrollRectTests.Build(contentHeight: 1000);
        var button = Add<Button>(scroll.content!, "btn", 0, -50, 200, 80);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 1);
        button.Node.AddComponent<Image>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Read after the anchors are set, since they help decide where the node sits.
        var at = button.Node.WorldPosition;

        Touch.Down(at.X, at.Y);
        // 5 units still count as a click, while the 30 further down scroll, so the threshold lies
        // between them.
        Touch.Move(at.X, at.Y + 5);
        Touch.Up(at.X, at.Y + 5);
        Assert.Equal(1, clicks);

        float before = scroll.content!.AnchoredPosition.Y;
        Touch.Down(at.X, at.Y);
        Touch.Move(at.X, at.Y + 30);
        // The content follows the whole 30 units, with nothing held back for the threshold.
        Assert.Equal(before + 30, scroll.content.AnchoredPosition.Y, 3);
        Touch.Up(at.X, at.Y + 30);
        Assert.Equal(1, clicks);
    }
}
