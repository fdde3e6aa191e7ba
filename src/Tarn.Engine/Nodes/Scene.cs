using System.Numerics;
using Tarn.Engine.Storage;

namespace Tarn.Engine;

/// <summary>
/// The one scene: the root node (the reference canvas, centred on the world origin) and the frame
/// step that drives components, routines, pointer input and end-of-frame work. Hosts (the window
/// backend, the headless host of the tests) call <see cref="Step"/> once per frame.
/// </summary>
public static class Scene
{
    /// <summary>The reference space the interface is laid out in; the window letterboxes it.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private static readonly List<Component> _tracked = new();
    private static readonly List<Node> _destroyNodes = new();
    private static readonly List<Component> _destroyComponents = new();
    private static readonly List<Action> _endOfFrame = new();
    private static readonly List<Component> _snapshot = new();

    /// <summary>
    /// Where a fault thrown by one component's hook goes. By default it is logged and the frame goes
    /// on, so one broken behaviour cannot stop the whole game; tests set it to rethrow.
    /// </summary>
    public static Action<Exception, Component> OnError { get; set; } = LogError;

    /// <summary>Makes hook faults propagate out of <see cref="Step"/>, so tests see them.</summary>
    public static void RethrowErrors() =>
        OnError = (e, _) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();

    private static void LogError(Exception e, Component c) =>
        Log.Write($"Error in {c.GetType().Name} on {c.Node}: {e}");

    private enum Hook { Start, Update, LateUpdate }

    // A switch rather than a delegate, so the per-frame loop allocates nothing.
    private static void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Start: c.Start(); break;
                case Hook.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            OnError(e, c);
        }
    }

    public static Node Root { get; private set; } = NewRoot();

    private static Node NewRoot()
    {
        var root = new Node("Canvas") { SizeDelta = ReferenceSize };
        return root;
    }

    internal static void Track(Component c)
    {
        if (c.Tracked) return;
        c.Tracked = true;
        _tracked.Add(c);
    }

    internal static void QueueDestroy(Node n) => _destroyNodes.Add(n);

    internal static void QueueDestroy(Component c)
    {
        if (!c.IsDestroyed && !_destroyComponents.Contains(c)) _destroyComponents.Add(c);
    }

    /// <summary>Queues an action for the end of the current frame.</summary>
    public static void AtEndOfFrame(Action a) => _endOfFrame.Add(a);

    /// <summary>One frame: time, posted work, pointer, updates, routines, late updates, destruction, end-of-frame work, the save.</summary>
    public static void Step(float rawDelta)
    {
        Time.Advance(rawDelta);
        MainThread.Drain();
        Pointer.Dispatch();

        _snapshot.Clear();
        _snapshot.AddRange(_tracked);
        foreach (var c in _snapshot)
        {
            if (!c.IsActiveAndEnabled || c.Started) continue;
            c.Started = true;
            Guard(c, Hook.Start);
        }
        foreach (var c in _snapshot)
            if (c.IsActiveAndEnabled && c.Started) Guard(c, Hook.Update);

        Routines.Tick(Time.deltaTime, Time.unscaledDeltaTime);

        foreach (var c in _snapshot)
            if (c.IsActiveAndEnabled && c.Started) Guard(c, Hook.LateUpdate);
        _snapshot.Clear();

        FinishFrame();
    }

    private static void FinishFrame()
    {
        // Destruction may queue further destruction (OnDestroy handlers), so drain until empty.
        while (_destroyNodes.Count > 0 || _destroyComponents.Count > 0)
        {
            var nodes = _destroyNodes.ToArray();
            _destroyNodes.Clear();
            foreach (var n in nodes) n.DestroyImmediate();
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) c.DestroyNow();
        }
        _tracked.RemoveAll(c =>
        {
            if (!c.IsDestroyed && c.IsActiveAndEnabled) return false;
            c.Tracked = false;
            return true;
        });

        var pending = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var a in pending) a();
        // The one point where the player's changes of the frame reach the disk.
        KeyValueStore.Current.WriteEndOfFrame();
    }

    /// <summary>
    /// Drops the whole tree and every engine service's state, for tests and restarts. The player's
    /// key-value store is kept, its pending changes written first: a restart must not lose the save
    /// (tests reset it themselves).
    /// </summary>
    public static void Reset()
    {
        KeyValueStore.Current.Flush();
        Root.DestroyImmediate();
        _tracked.Clear();
        _destroyNodes.Clear();
        _destroyComponents.Clear();
        _endOfFrame.Clear();
        OnError = LogError;
        Root = NewRoot();
        Time.Reset();
        Routines.Reset();
        MainThread.Reset();
        Pointer.Reset();
        Keyboard.Reset();
        Resources.Reset();
        GameRandom.Reset();
        Net.Http.Reset();
    }
}
