using System.Text;

namespace Penalty.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old contents or the new ones: the data goes
/// to a temporary file beside it, is flushed to the disk, then renamed over the old file. A temporary file
/// left by a crash is never read and is replaced by the next write.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteText(string path, string contents) => Write(path, Encoding.UTF8.GetBytes(contents));

    /// <summary>The file's text, or null when there is none.</summary>
    public static string? ReadText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
}
