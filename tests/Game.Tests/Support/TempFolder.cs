namespace Penalty.Tests.Game.Support;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public readonly string Path =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "penalty-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        if (!Directory.Exists(Path)) return;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException e)
        {
            // Something still writes into the folder after its test: name what, so that it can be found.
            var left = Directory.Exists(Path)
                ? string.Join(", ", Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories)
                    .Select(entry => System.IO.Path.GetRelativePath(Path, entry)))
                : "";
            throw new IOException($"{e.Message}; still there: {left}", e);
        }
    }
}
