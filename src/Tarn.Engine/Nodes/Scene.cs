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
    /// Where every fault the frame catches goes, with a description of what was running: component
    /// hooks, pointer handlers, routines (tweens among them), work posted to the main thread (HTTP
    /// callbacks among it), and the game's scheduler and event bus. By default it is logged as an
    /// error and the frame goes on, so one broken behaviour cannot stop the whole game; tests make it
    /// rethrow, so no fault passes a test unseen.
    /// </summary>
    public static Action<Exception, string> OnError { get; set; } = LogError;

    /// <summary>Makes caught faults propagate to whoever drove the frame, so tests see them.</summary>
    public static void RethrowErrors() => OnError = Rethrow;

    /// <summary>Back to the forgiving default that logs a fault and goes on, as in play.</summary>
    public static void LogErrors() => OnError = LogError;

    private static void Rethrow(Exception e, string where) =>
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();

    private static void LogError(Exception e, string where) => Log.Error($"Error in {where}: {e}");

    internal enum Hook { Start, Update, LateUpdate, OnEnable, OnDisable, OnDestroy }

    // A switch rather than a delegate, so the per-frame loop allocates nothing.
    internal static void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Start: c.Start(); break;
                case Hook.Update: c.Update(); break;
                case Hook.LateUpdate: c.LateUpdate(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            OnError(e, $"{c.GetType().Name}.{hook} on {c.Node}");
        }
    }

    public static Node Root { get; private set; } = NewRoot();

    /// <summary>The game asked to end: the window closes after this frame. Nothing else reads it.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Writes the save now and asks the host to close the window once the frame is done.</summary>
    public static void Quit()
    {
        KeyValueStore.Current.Flush();
        QuitRequested = true;
    }

    private static Node NewRoot()
    {
        var root = new Node("Canvas") { SizeDelta = ReferenceSize };
        return root;
    }

    internal static void Track(Component c)
    {
        if (c.Tracked || !FrameHooks.Of(c.GetType())) return;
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

    /// <summary>One frame: time, posted work, pointer, hot keys, updates, routines, late updates, destruction, end-of-frame work, the save.</summary>
    public static void Step(float rawDelta)
    {
        Time.Advance(rawDelta);
        MainThread.Drain();
        Pointer.Dispatch();
        Keyboard.Dispatch();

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
    /// The engine's static services, in the order a reset clears them: the tree first, so that
    /// destruction handlers still find the services they use; the store flushed before it is dropped,
    /// so a reset never loses the save; the log last, so lines written while resetting still reach
    /// whoever reads the log. The game's list starts with this one. A test finds every type of the
    /// engine that keeps static state and fails when one is missing here.
    /// </summary>
    public static (Type Service, Action Reset)[] Services() =>
    [
        (typeof(Scene), ResetTree),
        (typeof(FrameHooks), FrameHooks.Reset),
        (typeof(Time), Time.Reset),
        (typeof(Routines), Routines.Reset),
        (typeof(MainThread), MainThread.Reset),
        (typeof(Pointer), Pointer.Reset),
        (typeof(Keyboard), Keyboard.Reset),
        (typeof(InputRecorder), InputRecorder.Reset),
        (typeof(Resources), Resources.Reset),
        (typeof(Templates.ComponentRegistry), Templates.ComponentRegistry.Reset),
        (typeof(GameRandom), GameRandom.Reset),
        (typeof(Net.Http), Net.Http.Reset),
        (typeof(Audio.Audio), Audio.Audio.Reset),
        (typeof(Storage.KeyValueStore), ResetStore),
        (typeof(Log), Log.Reset),
    ];

    /// <summary>Drops the whole tree and resets every engine service (tests, restarts).</summary>
    public static void Reset()
    {
        foreach (var (_, reset) in Services()) reset();
    }

    private static void ResetTree()
    {
        // Forgiving first: a destruction handler that throws must not leave the reset half done.
        OnError = LogError;
        QuitRequested = false;
        Root.DestroyImmediate();
        _tracked.Clear();
        _destroyNodes.Clear();
        _destroyComponents.Clear();
        _endOfFrame.Clear();
        _snapshot.Clear();
        Root = NewRoot();
    }

    private static void ResetStore()
    {
        Storage.KeyValueStore.Current.Flush();
        Storage.KeyValueStore.Reset();
    }
}
