namespace Tarn.Engine;

/// <summary>One line per message to the platform log. The host may redirect it; tests capture it.</summary>
public static class Log
{
    private static Action<string> _sink = DefaultSink;

    private static void DefaultSink(string line) => Console.Error.WriteLine(line);

    public static Action<string> Sink
    {
        get => _sink;
        set => _sink = value ?? DefaultSink;
    }

    public static void Write(string line) => _sink(line);

    public static void Reset() => _sink = DefaultSink;
}
