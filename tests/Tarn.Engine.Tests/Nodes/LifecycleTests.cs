/*
 * Pins down when component hooks run, how destruction is delayed to the end of a frame, and how
 * components and nodes are looked up in the tree. Recorder components append "label.Hook" entries
 * to one static list, HeadlessHost.Step advances frames, and Take returns and empties the list.
 * Each assertion therefore sees just the calls made since the previous Take, and the order of
 * steps within a test matters.
 */
namespace Tarn.Engine.Tests.Nodes;

public sealed class LifecycleTests : EngineTest
{
    private static List<string> Calls => Recorder.Calls;

    /// <summary>
    /// The list is static and outlives a test, while xUnit builds a new instance for each one, so
    /// clearing here keeps entries of an earlier test out.
    /// </summary>
    public LifecycleTests() => Calls.Clear();

    /// <summary>A parent and a child, each with a recorder.</summary>
    private static (Node Parent, Node Child) RecordedPair()
    {
        // Both nodes are in the scene before the recorders are added, so Awake and OnEnable run
        // inside AddComponent, parent first, without waiting for a frame.
        var parent = Scene.Root.AddChild(new Node("p"));
        var child = parent.AddChild(new Node("c"));
        parent.AddComponent<Recorder>();
        child.AddComponent<Recorder>();
        return (parent, child);
    }

    private static List<string> Take()
    {
        // The copy must come before the clear, as Calls is the same list object the recorders go
        // on writing to.
        var copy = Calls.ToList();
        Calls.Clear();
        return copy;
    }

    [Fact]
    public void HooksRunInOrderAndFollowTheActiveFlags()
    {
        var (parent, child) = RecordedPair();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, Take());

        // Start runs for both components before the first Update of either.
        HeadlessHost.Step();
        Assert.Equal(new[] { "p.Start", "c.Start", "p.Update", "c.Update" }, Take());

        parent.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Take());
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        HeadlessHost.Step();
        Assert.Empty(Take());

        // The child is already disabled through its parent, so this makes no call. It does keep
        // the child off when the parent returns, which is why just p.OnEnable follows.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.OnEnable" }, Take());
        child.SetActive(true);
        HeadlessHost.Step();
        // Start runs only once per component.
        Assert.Equal(new[] { "c.OnEnable", "p.Update", "c.Update" }, Take());

        child.GetComponent<Recorder>()!.Enabled = false;
        HeadlessHost.Step();
        Assert.Equal(new[] { "c.OnDisable", "p.Update" }, Take());
    }

    [Fact]
    public void AComponentOnAnInactiveNodeWakesButStartsOnlyOnceActive()
    {
        var n = Scene.Root.AddChild(new Node("n"));
        n.SetActive(false);
        var r = n.AddComponent<Recorder>();
        HeadlessHost.Step();
        // Awake does not wait for the node to be active, but OnEnable, Start and Update do.
        Assert.Equal(new[] { "n.Awake" }, Take());
        Assert.False(r.IsActiveAndEnabled);

        n.SetActive(true);
        HeadlessHost.Step();
        Assert.Equal(new[] { "n.OnEnable", "n.Start", "n.Update" }, Take());

        // Moving under an inactive parent disables it.
        var off = Scene.Root.AddChild(new Node("off"));
        off.SetActive(false);
        n.SetParent(off);
        // No step lies between the move and this check, so OnDisable has to run within SetParent.
        Assert.Equal(new[] { "n.OnDisable" }, Take());
    }

    [Fact]
    public void ADestroyedNodeGoesAtTheEndOfTheFrameWithItsChildrenAndEachHookOnce()
    {
        var (parent, child) = RecordedPair();
        HeadlessHost.Step();
        Take();

        parent.Destroy();
        parent.Destroy();
        // Destroy only queues the node: until the frame ends it is still found and still updates.
        // The second call must not make the hooks run twice.
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, Scene.Root.Find("p"));
        HeadlessHost.Step();
        var calls = Take();
        Assert.Equal(new[] { "p.Update", "c.Update" }, calls.Take(2));
        // Children go before their parent, and each component is disabled before it is destroyed.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, calls.Skip(2));
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(Scene.Root.Find("p"));
        Assert.Null(parent.GetComponent<Recorder>());
        Assert.False(child.IsAlive());

        // On a node that is already gone, both ways of destroying do nothing.
        parent.Destroy();
        parent.DestroyImmediate();
        HeadlessHost.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        var n = Scene.Root.AddChild(new Node("n"));
        var a = n.AddComponent<Recorder>();
        a.Label = "a";
        var b = n.AddComponent<Recorder>();
        b.Label = "b";
        // Drops the Awake and OnEnable entries, which were recorded inside AddComponent before the
        // labels could be set.
        Take();
        a.Destroy();
        a.Destroy();
        Assert.Same(a, n.GetComponent<Recorder>());
        HeadlessHost.Step();
        // It still runs for the rest of the frame it was destroyed in.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.OnDisable", "a.OnDestroy" }, Take());
        Assert.Same(b, n.GetComponent<Recorder>());
        Assert.True(a.IsDestroyed);
        Assert.False(n.IsDestroyed);
    }

    [Fact]
    public void DestroyQueuedFromOnDestroyHappensInTheSameFrame()
    {
        var first = Scene.Root.AddChild(new Node("first"));
        var second = Scene.Root.AddChild(new Node("second"));
        // This handler queues the second node while the first is being destroyed, so the queue has
        // to be worked off until it is empty, including entries added on the way.
        first.AddComponent<Recorder>().OnDestroyed = second.Destroy;
        second.AddComponent<Recorder>();
        first.Destroy();
        HeadlessHost.Step();
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Calls.Count(c => c == "second.OnDestroy"));
    }

    private interface IMarker { }
    private sealed class Marked : Component, IMarker { }
    private sealed class Other : Component { }

    [Fact]
    public void ComponentsAreFoundByTypeUpAndDownTheTree()
    {
        var top = Scene.Root.AddChild(new Node("top"));
        var mid = top.AddChild(new Node("mid"));
        var hidden = mid.AddChild(new Node("hidden"));
        var leaf = mid.AddChild(new Node("leaf"));
        var topMark = top.AddComponent<Marked>();
        var hiddenMark = hidden.AddComponent<Marked>();
        var leafMark = leaf.AddComponent<Marked>();
        var other = leaf.AddComponent<Other>();
        // The hidden node comes before leaf among mid's children, so a search that includes
        // inactive nodes meets its mark first, and one that does not must pass over it.
        hidden.SetActive(false);

        Assert.Same(topMark, top.GetComponent<IMarker>());
        Assert.Same(leafMark, leaf.GetComponent<Component>());
        Assert.Null(mid.GetComponent<Marked>());
        Assert.True(leaf.TryGetComponent<Other>(out var found) && found == other);
        Assert.False(mid.TryGetComponent<Other>(out _));
        Assert.Same(leafMark, mid.GetComponentInChildren<Marked>());
        Assert.Same(hiddenMark, mid.GetComponentInChildren<Marked>(includeInactive: true));
        // Searches downwards include the node they start on and return matches in tree order,
        // parent first.
        Assert.Equal(new[] { topMark, leafMark }, top.GetComponentsInChildren<Marked>());
        Assert.Equal(new[] { topMark, hiddenMark, leafMark }, top.GetComponentsInChildren<Marked>(includeInactive: true));
        // The upward search also starts on the node itself, so leaf finds its own mark before the
        // one on top.
        Assert.Same(leafMark, leaf.GetComponentInParent<Marked>());
        Assert.Same(topMark, mid.GetComponentInParent<Marked>());
        Assert.Same(mid, top.Find("mid"));
        Assert.Same(leaf, top.Find("mid/leaf"));
        Assert.Null(top.Find("mid/nothing"));
        Assert.Same(leaf, top.FindDeep("leaf"));

        leafMark.Destroy();
        HeadlessHost.Step();
        Assert.Equal(new[] { topMark }, top.GetComponentsInChildren<Marked>());
    }

    private class LateOnly : Component
    {
        protected internal override void LateUpdate() => Calls.Add("late");
    }

    /// <summary>
    /// Declares no hook of its own, so looking only at methods declared on the component's own
    /// class would miss the inherited LateUpdate.
    /// </summary>
    private sealed class Inherits : LateOnly { }

    private sealed class HookFree : Component
    {
        protected internal override void OnEnable() => Calls.Add("enable");
    }

    [Fact]
    public void The_frame_hooks_of_a_base_class_run_and_a_component_without_any_still_hears_its_other_hooks()
    {
        var n = Scene.Root.AddChild(new Node("n"));
        n.AddComponent<Inherits>();
        var free = n.AddComponent<HookFree>();
        n.AddComponent<Recorder>().Label = "r";
        Take();

        HeadlessHost.Step(2);
        // Late updates follow the updates of the whole frame, even though the late component was
        // added before the recorder.
        Assert.Equal(new[] { "r.Start", "r.Update", "late", "r.Update", "late" }, Take());
        n.SetActive(false);
        n.SetActive(true);
        // HookFree overrides only OnEnable, so switching the node off records the recorder alone.
        Assert.Equal(new[] { "r.OnDisable", "enable", "r.OnEnable" }, Take());
        free.Enabled = false;
        free.Enabled = true;
        Assert.Equal(new[] { "enable" }, Take());
    }
}
