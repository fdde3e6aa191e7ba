/*
 * Checks that SortChildren reorders a node's children by a comparison, keeps ties in their former
 * order, and leaves parent links and sibling indices consistent.
 */
using System.Numerics;

namespace Tarn.Engine.Tests;

public class NodeOrderTests : EngineTest
{
    [Fact]
    public void Sorting_children_reorders_the_drawing_order_and_keeps_equal_ones_in_place()
    {
        var parent = Scene.Root.AddChild(new Node("layer"));
        float[] heights = [10, 50, -20, 50, 30, 10];
        for (int i = 0; i < heights.Length; i++)
            parent.AddChild(new Node("n" + i) { AnchoredPosition = new Vector2(0, heights[i]) });

        // Swapping a and b sorts from high to low; n1 and n3, both at 50, must keep their order.
        parent.SortChildren(static (a, b) => b.AnchoredPosition.Y.CompareTo(a.AnchoredPosition.Y));

        Assert.Equal(new[] { "n1", "n3", "n4", "n0", "n5", "n2" }, parent.Children.Select(c => c.Name));
        Assert.Equal(5, parent.Find("n2")!.SiblingIndex);
        Assert.All(parent.Children, c => Assert.Same(parent, c.Parent));
    }
}
