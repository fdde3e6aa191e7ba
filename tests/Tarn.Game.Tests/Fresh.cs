using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Engine.Storage;

namespace Tarn.Game.Tests;

/// <summary>Every test class derives from this: the engine and the game start from nothing.</summary>
public abstract class Fresh
{
    protected readonly List<string> Logged = new();

    protected Fresh()
    {
        Scene.Reset();
        Scene.RethrowErrors();
        GameBoot.Reset();
        KeyValueStore.Reset();
        Http.Reset();
        Log.Reset();
        Log.Sink = Logged.Add;
    }

    /// <summary>Steps frames until the condition holds, giving background work (HTTP) real time to finish.</summary>
    protected static bool StepUntil(Func<bool> condition, double seconds = 5)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            HeadlessHost.Step();
            Thread.Sleep(2);
        }
        return condition();
    }
}
