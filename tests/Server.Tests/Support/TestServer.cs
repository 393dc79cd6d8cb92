using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Server.Zones;

namespace Penalty.Tests.Server;

/// <summary>An embedded server on a free loopback port with a data folder of its own, removed afterwards.</summary>
public sealed class TestServer : IAsyncDisposable
{
    TestServer(RunningServer running, string folder)
    {
        Running = running;
        Folder = folder;
    }

    public RunningServer Running { get; }
    public string Folder { get; }
    public int Port => Running.Port;
    public Database Database => Running.Database;

    public static async Task<TestServer> StartAsync(ZoneLimits? limits = null, TimeProvider? clock = null)
    {
        var folder = Directory.CreateTempSubdirectory("server-test-").FullName;
        var running = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder,
            ConsoleLog = false,
            Limits = limits ?? ZoneLimits.Default,
            Clock = clock ?? TimeProvider.System,
        });
        return new TestServer(running, folder);
    }

    public async ValueTask DisposeAsync()
    {
        await Running.DisposeAsync();
        Database.ReleaseAll();
        Directory.Delete(Folder, recursive: true);
    }
}
