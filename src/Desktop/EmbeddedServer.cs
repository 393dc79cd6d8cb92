using Penalty.Game.Net;
using Penalty.Server.Hosting;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Desktop;

/// <summary>
/// The game server that a plain start runs inside the game, on the loopback port, unless one of ours already
/// answers there or a server or offline play was asked for. A port held by another program means an offline start.
/// A game that used another game's server starts its own once that one has gone.
/// </summary>
sealed class EmbeddedServer(LaunchOptions options, int port) : ILocalServer
{
    public const string ServerFolderName = "server";
    const string Loopback = "127.0.0.1";
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);
    static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    /// <summary>What a start decided: the server it runs (if any), the options to run with, and why it fell back.
    /// </summary>
    public sealed record Outcome(RunningServer? Server, LaunchOptions Options, string? Problem)
    {
        /// <summary>The line for the log: where the server runs, or why it does not; none when not ours to run.
        /// </summary>
        public string? Describe() =>
            Server is { } server ? "The game server runs inside the game on port " + server.Port : Problem;
    }

    readonly Lock gate = new();
    RunningServer? running;

    /// <summary>Whether this start is the kind that uses a server inside the game.</summary>
    public bool Applies => !options.Offline && options.Server == null;

    public Outcome Start()
    {
        if (!Applies) return new(null, options, null);
        // No server named means ours on the usual port; another port has to be named for the game to find it.
        var local = port == ServerOptions.DefaultPort ? options : options with { Server = new(Loopback, port) };
        if (ServerHost.IsPortTaken(port))
        {
            return AnswersAsOurs(port)
                ? new(null, local, null)
                : Offline(options, $"port {port} is taken by another program that is not the game server");
        }
        try
        {
            var settings = new ServerOptions
            {
                Urls = $"http://{Loopback}:{port}",
                DataFolder = Path.Combine(SharedRoot(options), ServerFolderName),
                ConsoleLog = false,
            };
            var server = OffTheFrame(() => ServerHost.StartAsync(settings));
            lock (gate) running = server;
            return new(server, local, null);
        }
        catch (ServerStartException e)
        {
            return Offline(options, e.Message);
        }
    }

    public void EnsureRunning()
    {
        lock (gate)
            if (running != null) return;
        if (!Applies || ServerHost.IsPortTaken(port)) return;
        if (Start().Describe() is { } line) Penalty.Game.Core.GameLog.Info(line);
    }

    public void Stop()
    {
        RunningServer? server;
        lock (gate) (server, running) = (running, null);
        // Off the frame, as the start is (see OffTheFrame).
        if (server != null) Task.Run(() => server.StopAsync(StopGrace)).GetAwaiter().GetResult();
    }

    /// <summary>Runs the server's start or stop on the thread pool and waits for it. Called from a frame, the
    /// server's own awaits would otherwise take the frame's context and queue their continuations to a frame that
    /// is waiting for them: a start from a frame would tie its loops to the game's thread, and a stop would never
    /// end.</summary>
    static T OffTheFrame<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    static Outcome Offline(LaunchOptions options, string why) =>
        new(null, options with { Offline = true }, $"The game server cannot start ({why}); playing offline");

    /// <summary>Our server answers a plain request for its zone endpoint with 400: it wants a WebSocket there.
    /// </summary>
    static bool AnswersAsOurs(int port)
    {
        using var http = new HttpClient { Timeout = ProbeTimeout };
        try
        {
            using var response = http.GetAsync(new Uri($"http://{Loopback}:{port}/zone")).GetAwaiter().GetResult();
            return response.StatusCode == System.Net.HttpStatusCode.BadRequest;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>Every profile of the data folder shares the one server's accounts.</summary>
    static string SharedRoot(LaunchOptions options)
    {
        if (options.Profile == null) return options.DataFolder;
        var profiles = Path.GetDirectoryName(options.DataFolder);
        return Path.GetFileName(profiles) == DataFolder.ProfilesFolderName
            ? Path.GetDirectoryName(profiles) ?? options.DataFolder
            : options.DataFolder;
    }
}
