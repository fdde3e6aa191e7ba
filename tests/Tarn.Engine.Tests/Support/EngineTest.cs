namespace Tarn.Engine.Tests;

/// <summary>
/// Base of tests that touch the engine's static services: each test starts from a clean engine,
/// faults caught by the frame fail it, and so does any warning or error it did not declare with
/// <see cref="ExpectLog"/>. What it hands to <see cref="Own"/> (servers, folders) is disposed after
/// the engine is reset.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<IDisposable> _owned = new();
    private readonly LogWatch _log;

    protected EngineTest()
    {
        Scene.Reset();
        Scene.RethrowErrors();
        _log = new LogWatch();
    }

    /// <summary>Resets every engine service in the middle of a test, which stays as strict as before.</summary>
    protected void ResetEngine()
    {
        Scene.Reset();
        Scene.RethrowErrors();
        _log.Listen();
    }

    protected T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    /// <summary>Every line logged so far in this test.</summary>
    protected IReadOnlyList<string> Logged => _log.Lines;

    /// <summary>Declares that warnings or errors containing <paramref name="fragment"/> belong to this test.</summary>
    protected void ExpectLog(string fragment, bool required = true) => _log.Expect(fragment, required);

    public void Dispose()
    {
        // Reset first: what the reset logs (a store that cannot flush) is checked too.
        Scene.Reset();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _log.Verify();
    }
}
