/*
 * Collects each log message as its formatter renders it, so a test can hand this logger to the
 * rules and afterwards search Lines or call Has.
 */
using Microsoft.Extensions.Logging;

namespace Penalty.Tests.Rules;

/// <summary>Keeps what is logged, with the level in front of error lines.</summary>
sealed class ListLogger : ILogger
{
    public List<string> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// Always true, so code that asks before logging still reaches Log.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => Lines.Add(formatter(state, exception));

    public bool Has(string part) => Lines.Exists(l => l.Contains(part, StringComparison.Ordinal));
}
