namespace Penalty.Tests.Game.Support;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public readonly string Path =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "penalty-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
