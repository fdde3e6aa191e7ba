using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Engine.Tests;

namespace Tarn.Game.Tests;

/// <summary>
/// Every test class that touches the engine or the game derives from this: both start from nothing,
/// faults caught by the frame fail the test, and so does any warning or error it did not declare
/// with <see cref="ExpectLog"/>.
/// </summary>
public abstract class Fresh : IAsyncLifetime
{
    private readonly LogWatch _log;

    protected Fresh()
    {
        GameBoot.Reset();
        Scene.RethrowErrors();
        _log = new LogWatch();
    }

    /// <summary>Resets every service in the middle of a test (a restart), which stays as strict as before.</summary>
    protected void ResetServices()
    {
        GameBoot.Reset();
        Scene.RethrowErrors();
        _log.Listen();
    }

    /// <summary>Every line logged so far in this test.</summary>
    protected IReadOnlyList<string> Logged => _log.Lines;

    /// <summary>A later run of the game over the same save: every service starts again, the store stays.</summary>
    protected virtual void Restart()
    {
        var store = KeyValueStore.Current;
        ResetServices();
        KeyValueStore.Current = store;
    }

    /// <summary>Declares that warnings or errors containing <paramref name="fragment"/> belong to this test.</summary>
    protected void ExpectLog(string fragment, bool required = true) => _log.Expect(fragment, required);

    Task IAsyncLifetime.InitializeAsync() => Task.CompletedTask;

    // The end of a test is here rather than in Dispose, so derived tests keep Dispose for their own
    // files and servers. Reset first: what the reset logs (a store that cannot flush) is checked too.
    Task IAsyncLifetime.DisposeAsync()
    {
        GameBoot.Reset();
        _log.Verify();
        return Task.CompletedTask;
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
