using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// Property animation of nodes. A tween is described by a dictionary of options (the KEY_ constants),
/// started on a node with <see cref="to"/> and driven once a frame by a routine on the runner. At most
/// one tween runs per node: starting another kills the first. The caller's dictionary doubles as the
/// tween's state (the engine writes the current values into it) and is emptied by a kill with clearing.
/// </summary>
public static partial class RynTween
{
    public enum RepeatType { YOYO = 0, RESET = 1 }

    private static RynTweenRunner? _instance;

    internal static readonly Dictionary<Node, TweenRun> tweens = new();
    internal static readonly Dictionary<Node, bool> status = new();
    internal static readonly Dictionary<Node, Dictionary<string, object?>> paramsDic = new();

    /// <summary>The component the tween routines run on; made on a node of its own when first needed.</summary>
    public static RynTweenRunner instance
    {
        get
        {
            if (!_instance.IsAlive() || !_instance!.IsActiveAndEnabled)
                _instance = Scene.Root.AddChild(new Node("RynTween")).AddComponent<RynTweenRunner>();
            return _instance;
        }
        internal set => _instance = value;
    }

    /// <summary>Kills the node's tween (clearing its dictionary) and starts this one; its set-up runs at once.</summary>
    public static void to(Node obj, Dictionary<string, object?> dic, bool isAutoClear)
    {
        kill(obj, true);
        var run = new TweenRun(obj, dic, isAutoClear);
        // Registered before its first step, so a tween that ends inside that step unregisters itself.
        tweens[obj] = run;
        status[obj] = true;
        paramsDic[obj] = dic;
        run.routine = instance.StartCoroutine(run.Body());
    }

    /// <summary>Stops the node's tween without calling any of its callbacks.</summary>
    public static void kill(Node t, bool isClear)
    {
        if (tweens.Remove(t, out var run))
        {
            run.killed = true;
            Routines.Stop(run.routine);
        }
        status.Remove(t);
        if (paramsDic.Remove(t, out var dic) && isClear) dic.Clear();
    }

    public static void pause(Node obj)
    {
        if (status.ContainsKey(obj)) status[obj] = false;
    }

    public static void resume(Node obj)
    {
        if (status.ContainsKey(obj)) status[obj] = true;
    }

    public static bool isPlaying(Node obj) => status.GetValueOrDefault(obj);

    /// <summary>A number option as float: float, int and double convert; anything else is 0.</summary>
    public static float toFloat(object? val) => val switch
    {
        float f => f,
        int i => i,
        double d => (float)d,
        _ => 0f,
    };

    public static RynTweenQueue createRynTweenQueue() => new();

    public static void queueTo(RynTweenQueue queue) => queue.to();

    public static void killQueue(RynTweenQueue queue) => queue.kill();

    /// <summary>Stops every tween and forgets the runner (tests, restarts).</summary>
    public static void Reset()
    {
        foreach (var run in tweens.Values)
        {
            run.killed = true;
            Routines.Stop(run.routine);
        }
        tweens.Clear();
        status.Clear();
        paramsDic.Clear();
        _instance = null;
    }
}

/// <summary>Owns the tween routines; placed on a node of the start scene, or made on first use.</summary>
public sealed class RynTweenRunner : Component
{
    protected override void Awake() => RynTween.instance = this;
}
