namespace Tarn.Engine.Tests;

/// <summary>Base of tests that touch the engine's static services: each test starts from a clean scene.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Scene.Reset();
        Engine.Storage.KeyValueStore.Reset();
    }

    public virtual void Dispose()
    {
        Scene.Reset();
        Engine.Storage.KeyValueStore.Reset();
        Log.Reset();
    }
}
