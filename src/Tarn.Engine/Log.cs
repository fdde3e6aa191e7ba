namespace Tarn.Engine;

/// <summary>How much a log line matters. Tests fail on a warning or an error they did not expect.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One line per message to the platform log. <see cref="Write"/> is for something that went wrong
/// and was forgiven, <see cref="Info"/> for a line that only tells. The host may redirect the lines;
/// tests take them over.
/// </summary>
public static class Log
{
    private static Action<LogLevel, string> _sink = DefaultSink;

    // The platform log is the process's error stream, and this is the one place that writes to it.
#pragma warning disable RS0030
    private static void DefaultSink(LogLevel level, string line) => Console.Error.WriteLine(line);
#pragma warning restore RS0030

    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? DefaultSink;
    }

    /// <summary>A warning: bad input, a missing resource, a failed write that the game gets over.</summary>
    public static void Write(string line) => _sink(LogLevel.Warning, line);

    /// <summary>A fault: code that threw and was stopped so the frame could go on.</summary>
    public static void Error(string line) => _sink(LogLevel.Error, line);

    /// <summary>A line that reports and never means something went wrong.</summary>
    public static void Info(string line) => _sink(LogLevel.Info, line);

    public static void Reset() => _sink = DefaultSink;
}
