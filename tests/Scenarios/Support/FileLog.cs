using Microsoft.Extensions.Logging;

namespace Penalty.Tests.Scenarios;

/// <summary>
/// A server's log as lines in a file, each with its time of day: what the server of a long run said, kept beside
/// the run's other logs for a look after a failure. The web host's own lines below a warning are left out.
/// </summary>
sealed class FileLog(string path) : ILoggerProvider
{
    readonly StreamWriter writer = new(path, append: true) { AutoFlush = true };
    readonly Lock gate = new();
    bool closed;

    public ILogger CreateLogger(string categoryName) => new Category(this, categoryName);

    void Write(string category, LogLevel level, string text, Exception? failure)
    {
        lock (gate)
        {
            if (closed) return;
            writer.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {level} {category}: {text}");
            if (failure != null) writer.WriteLine(failure);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            writer.Dispose();
        }
    }

    sealed class Category(FileLog log, string name) : ILogger
    {
        readonly LogLevel least = name.StartsWith("Microsoft", StringComparison.Ordinal) ? LogLevel.Warning
            : LogLevel.Information;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= least && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel)) log.Write(name, logLevel, formatter(state, exception), exception);
        }
    }
}
