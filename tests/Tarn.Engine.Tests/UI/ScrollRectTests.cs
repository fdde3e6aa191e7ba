/*
 * Scrolls a 400x300 view by code, wheel and drag, and checks that the content stops at its edges.
 * Build makes the view, viewport and content, and adds the ScrollRect last, when the nodes it
 * works on exist. A content of height 1000 can travel 1000 - 300 = 700; a vertical
 * normalizedPosition of 1 is the top and 0 the bottom.
 */
using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.UI;

public sealed class ScrollRectTests : EngineTest
{
    /// <summary>A 400x300 view with a 400-wide content of the given height, its top at the view's top.</summary>
    internal static ScrollRect Build(float contentHeight, Vector2? contentPivot = null)
    {
        var view = Scene.Root.AddChild(new Node("Scroll") { SizeDelta = new Vector2(400, 300) });
        var viewport = view.AddChild(new Node("Viewport"));
        viewport.StretchToParent();
        var pivot = contentPivot ?? new Vector2(0.5f, 1);
        var content = viewport.AddChild(new Node("Content") { Pivot = pivot, SizeDelta = new Vector2(400, contentHeight) });
        // Top edge on the view's top edge, whatever the pivot.
        content.LocalPosition = new Vector2(0, 150 - (1 - pivot.Y) * contentHeight);
        return view.AddComponent<ScrollRect>();
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void TheContentNeverLeavesTheViewWhateverItsPivot(float px, float py)
    {
        var s = Build(1000, new Vector2(px, py));
        var content = s.content!;
        float start = content.AnchoredPosition.Y;
        Assert.Equal(new Vector2(0, 1), s.normalizedPosition);

        // MoveBy returns the distance really moved, not the one asked for. The content is as wide
        // as the view, so the 50 sideways is lost too.
        Assert.Equal(new Vector2(0, 700), s.MoveBy(new Vector2(50, 5000)));
        Assert.Equal(start + 700, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal(0, s.normalizedPosition.Y, 3);

        Assert.Equal(-700, s.MoveBy(new Vector2(0, -9999)).Y, 3);
        Assert.Equal(start, content.AnchoredPosition.Y, 3);

        s.normalizedPosition = new Vector2(0, 0.5f);
        // Half of the 700 travel is 350.
        Assert.Equal(start + 350, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, s.normalizedPosition.Y, 3);
    }

    [Fact]
    public void AContentShorterThanTheViewStaysAtTheTop()
    {
        var s = Build(200);
        // 200 is less than 300, so there is no travel either way.
        Assert.Equal(Vector2.Zero, s.MoveBy(new Vector2(0, 100)));
        Assert.Equal(Vector2.Zero, s.MoveBy(new Vector2(0, -100)));
        Assert.Equal(1, s.normalizedPosition.Y);
    }

    [Fact]
    public void TheWheelScrollsAndAFlickCoastsToTheEdge()
    {
        var s = Build(1000);
        int changes = 0;
        s.onValueChanged.AddListener(_ => changes++);
        float start = s.content!.AnchoredPosition.Y;
        // Wheel down brings up what lies below.
        s.OnScroll(new PointerEventData { scrollDelta = -2 });
        Assert.Equal(start + 2 * s.scrollSensitivity, s.content.AnchoredPosition.Y, 3);

        s.OnBeginDrag(new PointerEventData());
        HeadlessHost.Step();
        s.OnDrag(new PointerEventData { delta = new Vector2(0, 40) });
        s.OnEndDrag(new PointerEventData());
        // The drag moves only 40; the speed it leaves behind must carry the content the rest of
        // the way, where it stops at 700.
        HeadlessHost.Step(600);
        Assert.Equal(start + 700, s.content.AnchoredPosition.Y, 3);
        // More than the wheel and the drag alone would raise, so coasting reports its moves too.
        Assert.True(changes > 3);
    }
}
