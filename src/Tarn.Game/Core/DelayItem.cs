namespace Tarn.Game.Core;

/// <summary>One scheduled call: either <see cref="cb"/>, or <see cref="cbp"/> with its two values.</summary>
public class DelayItem
{
    /// <summary>Seconds left before the call.</summary>
    public float sec;
    public Action? cb;
    public Action<object?, object?>? cbp;
    public object? param;
    public object? self;

    /// <summary>Cancelled: never called, dropped at the next pass.</summary>
    public bool die;

    /// <summary>Drops the callbacks and values so a cancelled or finished entry holds on to nothing.</summary>
    public void clear()
    {
        cb = null;
        cbp = null;
        param = null;
        self = null;
    }
}

/// <summary>A repeating timer: <see cref="DelayItem.sec"/> is the interval, <see cref="ms"/> the time left until the next call.</summary>
public sealed class DelayItem2 : DelayItem
{
    public float ms;
}

/// <summary>Hook for debug output; deliberately silent in shipped builds.</summary>
public static class XLog
{
    public static void log(object? msg) { }
}
