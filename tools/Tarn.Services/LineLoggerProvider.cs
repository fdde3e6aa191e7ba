namespace Tarn.Services;

/// <summary>
/// The web server's own warnings and errors as single lines: level, source and message, with the
/// type of an exception but not its stack or its message.
/// </summary>
public sealed class LineLoggerProvider(Action<string> write) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Line(categoryName, write);

    public void Dispose() { }

    private sealed class Line(string category, Action<string> write) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var text = $"{logLevel} {category}: {formatter(state, null)}";
            write(exception == null ? text : $"{text} ({exception.GetType().Name})");
        }
    }
}
