namespace Penalty.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. Lines go to every sink; tests read <see cref="Lines"/>.</summary>
public sealed class Log
{
    readonly List<Action<LogLevel, string>> sinks = [];
    readonly List<string> lines = [];
    readonly Lock gate = new();

    /// <summary>The lines kept for inspection, newest last; at most <see cref="KeptLines"/>.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.ToArray();
        }
    }

    public const int KeptLines = 2000;

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    /// <summary>Off, the log keeps and passes on nothing.</summary>
    public bool Enabled { get; set; } = true;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        Action<LogLevel, string>[] targets;
        lock (gate)
        {
            lines.Add(message);
            if (lines.Count > KeptLines) lines.RemoveRange(0, lines.Count - KeptLines);
            targets = [.. sinks];
        }
        foreach (var sink in targets) sink(level, message);
    }
}
