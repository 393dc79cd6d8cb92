/*
 * Adapts the logging interface of the shared rules to the engine's log, folding its levels into
 * error, warning and info, with Trace and Debug ending up as info.
 */
using Microsoft.Extensions.Logging;
using Log = Penalty.Engine.Log;

namespace Penalty.Game.Core;

/// <summary>Lets the shared rules, which log through <see cref="ILogger"/>, write to the engine's log.</summary>
public sealed class EngineLogger(Log log) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Returning here spares the formatter call for an entry of level None.
        if (!IsEnabled(logLevel)) return;
        var text = formatter(state, exception);
        // The formatter's text need not mention the exception, so its full text is appended.
        if (exception != null) text += ": " + exception;
        switch (logLevel)
        {
            case LogLevel.Error or LogLevel.Critical: log.Error(text); break;
            case LogLevel.Warning: log.Warn(text); break;
            default: log.Info(text); break;
        }
    }
}
