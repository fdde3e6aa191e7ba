namespace Tarn.Engine.Tests;

/// <summary>Collects log lines while alive; restores the default sink on dispose.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Sink = Lines.Add;

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.Reset();
}
