using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// The scheduler: one-shot timers, per-frame callbacks and repeating timers, all on scaled time, so
/// a time scale of 0 freezes the timers while per-frame callbacks keep running. Callbacks are equal
/// when they name the same method of the same object.
/// </summary>
public static partial class GameManager
{
    public static readonly List<DelayItem> delayList = new();
    public static readonly List<Action> loopList = new();
    public static readonly List<DelayItem2> tickList = new();

    /// <summary>One frame of the scheduler, then the battle unless paused.</summary>
    public static void update()
    {
        float dt = Time.deltaTime;
        RunDelays(dt);
        // Callbacks may remove themselves or others; an index past the end is skipped.
        for (int i = loopList.Count - 1; i >= 0; i--)
            if (i < loopList.Count) Call(loopList[i], "per-frame callback");
        // The length is re-read each step: a timer added here is looked at (it cannot fire yet).
        for (int i = 0; i < tickList.Count; i++)
        {
            var t = tickList[i];
            t.ms -= dt;
            if (t.ms > 0) continue;
            // The overshoot is dropped, so a timer never fires twice in one frame.
            t.ms = t.sec;
            Call(t.cb, "repeating timer");
        }
        if (!isGamePause) tarnGame?.mUpdate();
    }

    private static void RunDelays(float dt)
    {
        // Last to first, so entries appended by a call wait for the next frame.
        for (int i = delayList.Count - 1; i >= 0; i--)
        {
            if (i >= delayList.Count) continue;
            var d = delayList[i];
            d.sec -= dt;
            if (d.die)
            {
                d.clear();
                delayList.RemoveAt(i);
            }
            else if (d.sec <= 0)
            {
                // Removed before the call, so a callback that schedules itself again gets a fresh entry.
                delayList.RemoveAt(i);
                Call(d, "one-shot timer");
                d.clear();
            }
        }
    }

    // One faulty callback does not hold up the rest of the scheduler's frame.
    private static void Call(Action? cb, string kind)
    {
        if (cb == null) return;
        try
        {
            cb();
        }
        catch (Exception e)
        {
            Fault(e, kind, cb);
        }
    }

    private static void Call(DelayItem d, string kind)
    {
        Call(d.cb, kind);
        if (d.cbp == null) return;
        try
        {
            d.cbp(d.param, d.self);
        }
        catch (Exception e)
        {
            Fault(e, kind, d.cbp);
        }
    }

    private static void Fault(Exception e, string kind, Delegate cb) =>
        Scene.OnError(e, $"the {kind} {CallbackName.Of(cb)} of GameManager");

    /// <summary>Calls <paramref name="cb"/> once after <paramref name="sec"/> seconds; a pending call of it restarts instead.</summary>
    public static void addDelay(float sec, Action cb)
    {
        Cancel(delayList.FindIndex(d => d.cb == cb));
        delayList.Add(new DelayItem { sec = sec, cb = cb });
    }

    /// <summary>Calls <paramref name="cbp"/>(param, self) once after <paramref name="sec"/> seconds; a pending call of it restarts instead.</summary>
    public static void addDelay(float sec, Action<object?, object?> cbp, object? param, object? self)
    {
        Cancel(delayList.FindIndex(d => d.cbp == cbp));
        delayList.Add(new DelayItem { sec = sec, cbp = cbp, param = param, self = self });
    }

    public static void remDelay(Action cb) => Cancel(delayList.FindLastIndex(d => d.cb == cb));

    public static void remDelay(Action<object?, object?> cbp) => Cancel(delayList.FindLastIndex(d => d.cbp == cbp));

    // A cancelled entry lets go of its callback at once, so it can never match (or be called) again;
    // the next pass drops it from the list.
    private static void Cancel(int index)
    {
        if (index < 0) return;
        delayList[index].die = true;
        delayList[index].clear();
    }

    /// <summary>Calls <paramref name="cb"/> every frame; adding it again moves it to the end.</summary>
    public static void addLoop(Action cb)
    {
        loopList.Remove(cb);
        loopList.Add(cb);
    }

    public static void remLoop(Action cb)
    {
        int i = loopList.LastIndexOf(cb);
        if (i >= 0) loopList.RemoveAt(i);
    }

    /// <summary>Calls <paramref name="cb"/> every <paramref name="interval"/> seconds, first after one interval.</summary>
    public static void addTick(float interval, Action cb) =>
        tickList.Add(new DelayItem2 { sec = interval, ms = interval, cb = cb });

    public static void remTick(Action cb)
    {
        int i = tickList.FindLastIndex(t => t.cb == cb);
        if (i < 0) return;
        tickList[i].clear();
        tickList.RemoveAt(i);
    }
}
