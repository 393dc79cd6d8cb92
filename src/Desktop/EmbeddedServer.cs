using Penalty.Game.Net;
using Penalty.Server.Hosting;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Desktop;

/// <summary>
/// The game server that a plain start runs inside the game, on the loopback port, unless a game of the same data
/// folder already runs it (its profiles then share its accounts) or a server or offline play was asked for. A
/// server of another data folder on the port keeps its accounts to itself: this game runs its own on a free port, so
/// that no player signs in where their account is unknown. A port held by another program means an offline start.
/// A game that used another game's server starts its own once that one has gone.
/// </summary>
public sealed class EmbeddedServer(LaunchOptions options, int usualPort) : ILocalServer
{
    public const string ServerFolderName = "server";

    /// <summary>The file in the server's folder that names the port and process of the server running from it.
    /// </summary>
    public const string ServingFileName = "serving";
    const string Loopback = "127.0.0.1";
    // A server answers its first request only once its request handling is compiled, which on a busy machine
    // takes several seconds; a probe that gave up sooner would take a live game's server for a stranger's. Only
    // a port that takes the connection and then says nothing makes the probe wait this long.
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);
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
    readonly int usual = usualPort;
    int port = usualPort;

    string ServerFolder => Path.Combine(SharedRoot(options), ServerFolderName);

    /// <summary>The public key of the store beside the local server, as its start wrote it; none before one ran.
    /// </summary>
    public string? StorePublicKey()
    {
        var path = Path.Combine(ServerFolder, Penalty.Server.Store.StoreKey.PublicFileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Whether this start is the kind that uses a server inside the game.</summary>
    public bool Applies => !options.Offline && options.Server == null;

    public Outcome Start() => Choose() ?? StartChosen();

    /// <summary>Picks the port and whether this game runs a server at all: the outcome where that settles the
    /// start (another game's server, an offline start, none of ours to run), or null where a server of ours is
    /// to start on <see cref="Chosen"/>'s port (<see cref="StartChosen"/>). Quick, but for a probe of another
    /// game's server.</summary>
    public Outcome? Choose()
    {
        if (!Applies) return new(null, options, null);
        if (ServedFrom(ServerFolder) is { } shared && ServerHost.IsPortTaken(shared) && AnswersAsOurs(shared))
        {
            port = shared;
            return new(null, Local(), null);
        }
        port = usual;
        if (ServerHost.IsPortTaken(port))
        {
            if (!AnswersAsOurs(port))
                return Offline(options, $"port {port} is taken by another program that is not the game server");
            port = FreePort();
        }
        return null;
    }

    /// <summary>The options the game runs with once its server is up on the port chosen.</summary>
    public LaunchOptions Chosen => Local();

    /// <summary>Starts the server on the port chosen; an outcome that plays offline where it cannot.</summary>
    public Outcome StartChosen() => StartOn();

    /// <summary>True from when a world is made before the server is up until that world has heard how its start
    /// ended; the game signs in only after.</summary>
    public bool IsStarting
    {
        get => starting;
        internal set => starting = value;
    }

    volatile bool starting;

    /// <summary>The options the game runs with: no server named means ours on the usual port; another port has to
    /// be named for the game to find it.</summary>
    LaunchOptions Local() =>
        port == ServerOptions.DefaultPort ? options : options with { Server = new(Loopback, port) };

    Outcome StartOn()
    {
        try
        {
            var settings = new ServerOptions
            {
                Urls = $"http://{Loopback}:{port}",
                DataFolder = ServerFolder,
                ConsoleLog = false,
            };
            var server = OffTheFrame(() => ServerHost.StartAsync(settings));
            lock (gate) running = server;
            File.WriteAllText(Path.Combine(ServerFolder, ServingFileName), $"{port} {Environment.ProcessId}");
            return new(server, Local(), null);
        }
        catch (ServerStartException e)
        {
            return Offline(options, e.Message);
        }
    }

    /// <summary>The port of the server that a live game runs from <paramref name="folder"/>, if one does.</summary>
    static int? ServedFrom(string folder)
    {
        try
        {
            var parts = File.ReadAllText(Path.Combine(folder, ServingFileName)).Split(' ');
            if (parts.Length != 2 || !int.TryParse(parts[0], out var served) || !int.TryParse(parts[1], out var pid))
                return null;
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return process.HasExited ? null : served;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A loopback port the system has just handed out, not a guess that another program may hold.
    /// </summary>
    public static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void EnsureRunning()
    {
        lock (gate)
            if (running != null) return;
        // The first start is still under way and will say how it ended.
        if (IsStarting || !Applies || ServerHost.IsPortTaken(port)) return;
        // On the port the game already talks to.
        if (StartOn().Describe() is { } line) Penalty.Game.Core.GameLog.Info(line);
    }

    public void Stop()
    {
        RunningServer? server;
        lock (gate) (server, running) = (running, null);
        if (server == null) return;
        if (ServedFrom(ServerFolder) == port) File.Delete(Path.Combine(ServerFolder, ServingFileName));
        // Off the frame, as the start is (see OffTheFrame).
        Task.Run(() => server.StopAsync(StopGrace)).GetAwaiter().GetResult();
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
