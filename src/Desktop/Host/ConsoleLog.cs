using Penalty.Engine;

namespace Penalty.Desktop.Host;

/// <summary>The engine's log on the terminal: information to standard output, problems to standard error.</summary>
static class ConsoleLog
{
    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"{(level == LogLevel.Warning ? "warning" : "error")}: {message}");
    }
}
