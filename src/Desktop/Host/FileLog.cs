using Penalty.Engine;

namespace Penalty.Desktop.Host;

/// <summary>
/// The engine's log in the data folder, so a player can send it and a developer read it after the terminal is
/// gone: "game.log" holds this run, and the run before is kept as "game.previous.log". A line is flushed as it is
/// written, so a run that ends hard still leaves all it said. A folder that takes no file leaves the log to the
/// terminal alone.
/// </summary>
sealed class FileLog : IDisposable
{
    public const string FileName = "game.log", PreviousFileName = "game.previous.log";

    readonly StreamWriter? writer;
    readonly Lock gate = new();

    public FileLog(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
            writer = new StreamWriter(FilePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the log is not kept in {folder}: {e.Message}");
        }
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        if (writer == null) return;
        var tag = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        lock (gate)
        {
            try
            {
                writer.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {tag}{message}");
            }
            catch (ObjectDisposedException)
            {
                // A line from another thread after the quit has nowhere to go.
            }
        }
    }

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}
