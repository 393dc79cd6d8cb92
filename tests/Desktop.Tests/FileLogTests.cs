/*
 * Checks FileLog against a temporary folder: line format, flushing, keeping the previous run's
 * log, and silence once closed or when no file can be opened.
 */
using Penalty.Desktop.Host;
using Penalty.Engine;

namespace Penalty.Tests.Desktop;

public sealed class FileLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("filelog").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Cuts each line after its first space, dropping the leading field that differs from run to
    /// run.
    /// </summary>
    static string[] Messages(string path) =>
        [.. File.ReadAllLines(path).Select(line => line[(line.IndexOf(' ') + 1)..])];

    [Fact]
    public void EachRunWritesItsOwnLogAndKeepsTheOneBefore()
    {
        using (var first = new FileLog(folder))
        {
            first.Write(LogLevel.Info, "first run");
            first.Write(LogLevel.Warning, "a warning");
            // Flushed line by line: readable while the game still runs.
            Assert.Equal(["first run", "warning: a warning"], Messages(first.FilePath));
        }
        using var second = new FileLog(folder);
        second.Write(LogLevel.Error, "second run");
        // Closing early lets the next write arrive after the end, where it must vanish without
        // throwing; the using then disposes a second time.
        second.Dispose();
        second.Write(LogLevel.Info, "after the quit");

        Assert.Equal(["error: second run"], Messages(second.FilePath));
        Assert.Equal(["first run", "warning: a warning"], Messages(Path.Combine(folder, FileLog.PreviousFileName)));
    }

    [Fact]
    public void AFolderThatTakesNoFileLeavesTheLogToTheTerminal()
    {
        // This folder is never created, so construction, writing and disposal must all cope
        // without a file.
        var log = new FileLog(Path.Combine(folder, "missing"));
        log.Write(LogLevel.Info, "nowhere");
        log.Dispose();
        Assert.False(File.Exists(log.FilePath));
    }
}
