namespace Penalty.Game.Core;

/// <summary>
/// Replaces a file whole or not at all: the new content goes to a temporary file beside it, reaches the disk, and
/// is then renamed over the old one. A kill at any moment leaves the old file or the new one, never a mix.
/// </summary>
static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <exception cref="IOException">The file could not be written; the old file, if any, is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is overwritten by the next save and never read.
        }
    }
}
