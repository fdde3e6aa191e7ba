/*
 * Checks how a node's anchors, pivot, anchored position and size delta turn into sizes, rectangles
 * and world positions, also under a turned and scaled parent. The tests hang nodes below the
 * shared Scene.Root, using the plain box from Parent or its transformed variant from TurnedParent,
 * and read the layout back. Expected positions are worked out by hand and compared through Near,
 * while the last test demands exact equality between two ways of reading the same layout.
 */
using System.Numerics;

namespace Tarn.Engine.Tests.Nodes;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// Compares by distance, because turns and scales leave float rounding that exact equality
    /// would reject. The label tells which row or corner failed when one test makes several checks.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, string what = "")
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what} expected {expected}, got {actual}");
    }

    /// <summary>
    /// The expected numbers rely on the default anchors and pivot centring this box on the world
    /// origin, so it spans (-100, -50) to (100, 50).
    /// </summary>
    private static Node Parent() => Scene.Root.AddChild(new Node("parent") { SizeDelta = new Vector2(200, 100) });

    /// <summary>At (100, 0), a quarter turn anticlockwise, twice the size.</summary>
    private static Node TurnedParent()
    {
        // A point (x, y) in this parent's space lands at (100 - 2y, 2x) in the world, so (5, 0)
        // lands at (100, 10).
        var parent = Parent();
        parent.AnchoredPosition = new Vector2(100, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector2(2, 2);
        return parent;
    }

    /// <summary>
    /// Size is the anchor span within the parent plus sizeDelta, and anchoredPosition offsets the
    /// pivot from the anchors. In "horizontal stretch, left pivot" the width is 200 - 10 = 190, the
    /// left edge is -100 + 5 = -95, and the height of 30 lies evenly around y = 0, from -15.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected world rect
        { "centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(20, 10), new(-10, -5, 20, 10) },
        { "top-right corner", new(1, 1), new(1, 1), new(1, 1), new(0, 0), new(20, 10), new(80, 40, 20, 10) },
        { "bottom-left, offset", new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(20, 10), new(-90, -30, 20, 10) },
        { "top edge, pivot top", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -10), new(50, 20), new(-25, 20, 50, 20) },
        { "stretch with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -10), new(-90, -45, 180, 90) },
        { "horizontal stretch, left pivot", new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(5, 0), new(-10, 30), new(-95, -15, 190, 30) },
        { "lower half", new(0, 0), new(1, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(-100, -50, 200, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizeDeltaPlaceTheRectangle(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 sizeDelta, RectF expected)
    {
        var child = Parent().AddChild(new Node(name) { AnchorMin = aMin, AnchorMax = aMax, Pivot = pivot, AnchoredPosition = pos, SizeDelta = sizeDelta });
        var r = child.WorldRect;
        Near(expected.Min, r.Min, name + " min");
        Near(expected.Max, r.Max, name + " max");
        Near(new Vector2(expected.Width, expected.Height), child.Size, name + " size");
    }

    [Fact]
    public void AStretchedChildFollowsItsParentsSize()
    {
        var parent = Parent();
        var child = parent.AddChild(new Node("c"));
        child.StretchToParent();
        // The parent changes after the child was stretched, so a size fixed at the time of
        // StretchToParent would fail here.
        parent.SizeDelta = new Vector2(300, 40);
        Near(new Vector2(300, 40), child.Size);
        // Setting Size stores only the difference from the anchor span: 310 - 300 and 50 - 40
        // leave a SizeDelta of (10, 10).
        child.Size = new Vector2(310, 50);
        Near(new Vector2(10, 10), child.SizeDelta);
    }

    [Fact]
    public void WorldCornersFollowTheParentsRotationAndScale()
    {
        var parent = TurnedParent();
        var child = parent.AddChild(new Node("c") { SizeDelta = new Vector2(10, 20), AnchoredPosition = new Vector2(5, 0) });

        // Parent space corners (0,-10) (0,10) (10,10) (10,-10), scaled by 2, turned a quarter anticlockwise, moved by (100, 0).
        var corners = child.GetWorldCorners();
        // The order counts: bottom left, top left, top right, bottom right as the child itself
        // sees them, not as they end up in the world.
        Vector2[] expected = { new(120, 0), new(80, 0), new(80, 20), new(120, 20) };
        for (int i = 0; i < 4; i++) Near(expected[i], corners[i], "corner " + i);
        Near(new Vector2(100, 10), child.WorldPosition);
        Assert.Equal(90, child.WorldRotation);
        Assert.Equal(new Vector2(2, 2), child.WorldScale);
        // The child covers x 80 to 120 and y 0 to 20 in the world, so the first point is just
        // inside and the second is left of it.
        Assert.True(child.ContainsWorldPoint(new Vector2(85, 18)));
        Assert.False(child.ContainsWorldPoint(new Vector2(75, 10)));
    }

    [Fact]
    public void LocalPositionIsThePivotInTheParentsSpaceWhateverTheAnchors()
    {
        var child = Parent().AddChild(new Node("c") { AnchorMin = new Vector2(1, 1), AnchorMax = new Vector2(1, 1), SizeDelta = new Vector2(10, 10) });
        Near(new Vector2(100, 50), child.LocalPosition);
        Near(new Vector2(100, 50), child.WorldPosition);
        // The anchors sit at the parent's corner (100, 50), so the anchored position becomes (-30
        // - 100, 5 - 50).
        child.LocalPosition = new Vector2(-30, 5);
        Near(new Vector2(-130, -45), child.AnchoredPosition);
        Near(new Vector2(-30, 5), child.LocalPosition);
    }

    [Fact]
    public void SettingTheWorldPositionUnderARotatedScaledParentLandsThere()
    {
        var parent = TurnedParent();
        var child = parent.AddChild(new Node("c"));
        child.WorldPosition = new Vector2(100, 20);
        // Undoing the parent step by step: minus (100, 0) gives (0, 20), turned back gives (20,
        // 0), halved gives (10, 0).
        Near(new Vector2(10, 0), child.LocalPosition);
        Near(new Vector2(100, 20), child.WorldPosition);
        Near(new Vector2(100, 20), parent.LocalToWorld(parent.WorldToLocal(new Vector2(100, 20))));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPosition()
    {
        var a = Parent();
        var b = Scene.Root.AddChild(new Node("b") { AnchoredPosition = new Vector2(-300, 200), LocalRotation = 45 });
        var child = a.AddChild(new Node("c") { AnchoredPosition = new Vector2(30, 40) });
        child.SetParent(b, worldPositionStays: true);
        // The old parent is centred on the world origin, so the child's anchored position was also
        // its world position, and it must survive the move under a shifted, turned parent.
        Near(new Vector2(30, 40), child.WorldPosition);
        Assert.Same(b, child.Parent);
        // The child now sits below b, so this call would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(child));
    }

    [Fact]
    public void ReadingTheLayoutFromAKnownParentRectGivesExactlyWhatTheNodeReadsItself()
    {
        // Three levels of unlike anchors, pivots, scales and turns: a walk down the tree that carries
        // each parent's rectangle must place every node bit for bit as its own properties do.
        var top = TurnedParent();
        var middle = top.AddChild(new Node("m") { AnchorMin = new(0, 0.2f), AnchorMax = new(0.7f, 1), Pivot = new(0.1f, 0.9f), SizeDelta = new(-13.3f, 7.1f), AnchoredPosition = new(3.7f, -9.1f), LocalRotation = 33.3f, LocalScale = new(0.7f, 1.3f) });
        var leaf = middle.AddChild(new Node("l") { AnchorMin = new(0.3f, 0), AnchorMax = new(0.3f, 0.6f), Pivot = new(1, 0.25f), SizeDelta = new(41.9f, -2.2f), AnchoredPosition = new(-17.5f, 0.3f), LocalRotation = -71 });
        foreach (var node in new[] { middle, leaf })
        {
            var parentRect = node.Parent!.Rect;
            // Equality is exact here, without Near: a tree walk and a node's own properties may
            // not differ even by rounding.
            Assert.Equal(node.Size, node.SizeIn(new Vector2(parentRect.Width, parentRect.Height)));
            Assert.Equal(node.Rect, node.RectIn(new Vector2(parentRect.Width, parentRect.Height)));
            Assert.Equal(node.LocalMatrix, node.LocalMatrixIn(parentRect));
        }
    }
}
