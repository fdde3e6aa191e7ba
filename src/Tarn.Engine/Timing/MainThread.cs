using System.Collections.Concurrent;

namespace Tarn.Engine;

/// <summary>
/// Hands work from background tasks (HTTP, file I/O) back to the main thread, where it runs at the
/// start of the next frame. This is the only thread-safe entry into the engine.
/// </summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _queue = new();

    public static void Post(Action action) => _queue.Enqueue(action);

    internal static void Drain()
    {
        // Only what was queued before this frame started; work posted while draining waits a frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                Scene.OnError(e, "work posted to the main thread");
            }
        }
    }

    public static void Reset() => _queue = new ConcurrentQueue<Action>();
}
