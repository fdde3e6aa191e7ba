using System.Collections;

namespace Tarn.Engine;

/// <summary>A running resumable routine. Done once it has finished or been stopped.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component? Owner;
    internal object? Waiting;
    // The frame it last ran in: a routine runs at most once a frame, so a yield always costs a frame
    // even when the routine was started before this frame's routine pass.
    internal int LastFrame = -1;
    public bool IsDone { get; internal set; }
}

/// <summary>Yield this to wait a number of scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    internal float Left = seconds;
}

/// <summary>Yield this to wait a number of unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    internal float Left = seconds;
}

/// <summary>Yield this to wait until the condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    internal readonly Func<bool> Condition = condition;
}

/// <summary>Something a routine can wait for that finishes by itself (an HTTP exchange, say).</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}

/// <summary>
/// Resumes routines once a frame on the main thread. A routine yields null (next frame), one of the
/// wait objects above, another IEnumerator (run to its end first), a <see cref="Routine"/> or an
/// <see cref="IAwaitable"/>.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> _running = new();

    public static int Count => _running.Count;

    public static Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine { Owner = owner };
        r.Stack.Push(body);
        _running.Add(r);
        // Like the engines this mirrors, a routine runs up to its first yield at once.
        Advance(r, 0, 0);
        return r;
    }

    public static void Stop(Routine? r)
    {
        if (r == null) return;
        r.IsDone = true;
    }

    public static void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal static void Tick(float dt, float unscaledDt)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.LastFrame == Time.frameCount) continue;
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled) { r.IsDone = true; continue; }
            Advance(r, dt, unscaledDt);
        }
        _running.RemoveAll(r => r.IsDone);
    }

    /// <summary>Frame deltas summed in floats drift; a wait this close to its end is over.</summary>
    private const float TimeTolerance = 1e-5f;

    private static bool StillWaiting(Routine r, float dt, float unscaledDt)
    {
        switch (r.Waiting)
        {
            case null: return false;
            case WaitForSeconds w: w.Left -= dt; return w.Left > TimeTolerance;
            case WaitForSecondsRealtime w: w.Left -= unscaledDt; return w.Left > TimeTolerance;
            case WaitUntil w: return !w.Condition();
            case Routine other: return !other.IsDone;
            case IAwaitable a: return !a.IsDone;
            default: return false;
        }
    }

    private static void Advance(Routine r, float dt, float unscaledDt)
    {
        r.LastFrame = Time.frameCount;
        try
        {
            Resume(r, dt, unscaledDt);
        }
        catch (Exception e)
        {
            // A faulty routine (or the condition it waits on) ends; the rest of the frame goes on.
            r.IsDone = true;
            Scene.OnError(e, $"a routine of {r.Owner?.GetType().Name ?? "nobody"}");
        }
    }

    private static void Resume(Routine r, float dt, float unscaledDt)
    {
        if (StillWaiting(r, dt, unscaledDt)) return;
        r.Waiting = null;
        while (r.Stack.Count > 0 && !r.IsDone)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = y;
            // A wait that is already over (a zero wait, a finished request) still costs one frame.
            return;
        }
        r.IsDone = true;
    }

    public static void Reset() => _running.Clear();
}
