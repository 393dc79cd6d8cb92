namespace Penalty.Tests.Server;

/// <summary>A real server for the test, and a folder of the device's own files beside it, both gone afterwards.
/// </summary>
public abstract class ServerWithFolder(string folderPrefix) : IAsyncLifetime
{
    protected readonly string folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
    protected TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
