namespace Penalty.Tests.Engine.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("penalty-tests-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
