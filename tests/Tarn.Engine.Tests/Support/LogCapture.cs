namespace Tarn.Engine.Tests;

/// <summary>
/// Takes every log line for a stretch of a test into <see cref="Lines"/>, which the test then checks
/// exactly (count and text) — so what it captures counts as declared. The test's own log watch
/// gets the log back on dispose.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (_, line) => Lines.Add(line);
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.Sink = _previous;
}
