namespace Tarn.Game.Core;

/// <summary>
/// The bag of values that events and screen openings carry. Carries no type tags: the receiver
/// unboxes what it knows the publisher of that event put there.
/// </summary>
public sealed class ParamSender
{
    public object? param1;
    public object? param2;
    public object? param3;
    public object? param4;
    public object? param5;
    public object? param6;
    public object? param7;

    /// <summary>The confirm or close callback when a screen is opened with this bag.</summary>
    public Action? cb1;
    public Action<int>? cb2;

    /// <summary>Fills param1 onwards with the given values, in order.</summary>
    public ParamSender(object? param1 = null, object? param2 = null, object? param3 = null,
        object? param4 = null, object? param5 = null, object? param6 = null)
    {
        this.param1 = param1;
        this.param2 = param2;
        this.param3 = param3;
        this.param4 = param4;
        this.param5 = param5;
        this.param6 = param6;
    }
}
