namespace Tarn.Engine.Tests;

/// <summary>
/// Base of tests that touch the engine's static services: each test starts from a clean scene, and
/// what it hands to <see cref="Own"/> (servers, folders) is disposed after the scene is reset.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<IDisposable> _owned = new();

    protected EngineTest()
    {
        Scene.Reset();
        Scene.RethrowErrors();
        Engine.Storage.KeyValueStore.Reset();
    }

    protected T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    public void Dispose()
    {
        Scene.Reset();
        Engine.Storage.KeyValueStore.Reset();
        Log.Reset();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }
}
