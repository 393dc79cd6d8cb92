namespace Penalty.Services;

/// <summary>The crash-reporting service: keeps a report of an exception that the game caught or did not.</summary>
public interface ICrashReporter
{
    /// <summary>Records the exception with its stack trace. Never throws.</summary>
    void RecordException(Exception exception);
}
