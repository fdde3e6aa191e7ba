/*
 * Checks anchor-based positions and deferred destruction of nodes, resetting the static scene
 * before and after each test.
 */
using System.Numerics;
using Tarn.Engine;

namespace Tarn.Engine.Tests;

[Collection("Engine")]
public class NodeTests : IDisposable
{
    public NodeTests() => Scene.Reset();
    public void Dispose() => Scene.Reset();

    [Fact]
    public void ChildOfCentredParentSitsAtItsAnchor()
    {
        var parent = Scene.Root.AddChild(new Node("p") { SizeDelta = new Vector2(200, 100) });
        var child = parent.AddChild(new Node("c") { AnchorMin = new Vector2(1, 1), AnchorMax = new Vector2(1, 1), SizeDelta = new Vector2(10, 10) });
        // The parent's top right corner lies half its size from its centre: (200, 100) / 2.
        Assert.Equal(new Vector2(100, 50), child.WorldPosition);
        child.LocalPosition = Vector2.Zero;
        // Moving to the parent's centre means an offset of -(100, 50) from that corner.
        Assert.Equal(new Vector2(-100, -50), child.AnchoredPosition);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrame()
    {
        var n = Scene.Root.AddChild(new Node("n"));
        n.Destroy();
        // A repeated call in the same frame must do no harm.
        n.Destroy();
        Assert.False(n.IsDestroyed);
        HeadlessHost.Step();
        Assert.True(n.IsDestroyed);
        Assert.Null(Scene.Root.Find("n"));
    }
}
