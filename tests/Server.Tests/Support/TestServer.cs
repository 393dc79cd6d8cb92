using System.Diagnostics;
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

    /// <param name="matchRound">Run by every match's loop with each round of its work, given the match's id.</param>
    public static async Task<TestServer> StartAsync(ZoneLimits? limits = null, TimeProvider? clock = null,
        Action<string>? matchRound = null)
    {
        var folder = Directory.CreateTempSubdirectory("server-test-").FullName;
        var running = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder,
            ConsoleLog = false,
            Limits = limits ?? ZoneLimits.Default,
            Clock = clock ?? TimeProvider.System,
            MatchRound = matchRound,
        });
        return new TestServer(running, folder);
    }

    /// <summary>The server program, as it runs on its own, in a process of its own over <paramref name="folder"/>,
    /// on a port it picks: a port chosen here and freed for it could be taken by another test's server before this
    /// one is up. <see cref="ListeningPort"/> tells which. <paramref name="environment"/> is added to this
    /// process's own.</summary>
    public static Process StartProgram(string folder, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>The port from the server program's own start line; its output is then read on, so that it never
    /// blocks writing to a full pipe.</summary>
    public static async Task<int> ListeningPort(Process server)
    {
        const string Started = "Game server listening on ";
        var errors = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await server.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (!line.StartsWith(Started, StringComparison.Ordinal)) continue;
            _ = server.StandardOutput.ReadToEndAsync();
            return new Uri(line[Started.Length..].Split(';', ',')[0]).Port;
        }
        throw new InvalidOperationException("the server stopped before it listened: " + await errors);
    }

    public async ValueTask DisposeAsync()
    {
        await Running.DisposeAsync();
        Database.ReleaseAll();
        Directory.Delete(Folder, recursive: true);
    }
}
