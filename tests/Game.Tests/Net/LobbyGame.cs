using System.Net;
using System.Net.Sockets;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Server.Hosting;
using Penalty.Services;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Net;

/// <summary>
/// The game, headless, against a real game server on a free loopback port. The server answers in real time while
/// the game's clock is stepped by hand, so waits on the server give it a moment of real time between frames.
/// </summary>
sealed class LobbyGame : IDisposable
{
    static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(45);
    const int LinesOnTimeout = 100;

    readonly TempFolder folder = new();
    readonly TempFolder serverFolder = new();
    readonly List<string> lines = [];

    readonly TimeProvider? givenClock;

    TcpListener? squatter;

    /// <param name="serverRunning">false: the port holds a program that takes connections and closes them.</param>
    /// <param name="createWorld">The game's own start on the given port; no server is started for it unless
    /// <paramref name="anotherGamesServer"/>, which stands for a second game on this machine that holds one.</param>
    /// <param name="openLink">The link the game is started with, made once the server is up.</param>
    /// <param name="clock">The wall clock of the server and the game; the machine's unless given.</param>
    public LobbyGame(bool serverRunning = true, string? contentFolder = null,
        Func<LaunchOptions, int, World>? createWorld = null, bool anotherGamesServer = false,
        Func<RunningServer, string>? openLink = null, LaunchOptions? commandLine = null, TimeProvider? clock = null)
    {
        givenClock = clock;
        ResetSharedState();
        try
        {
            Start(serverRunning, contentFolder, createWorld, anotherGamesServer, openLink, commandLine);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <param name="commandLine">Options the game was started with; the data folder and server are the test's.
    /// </param>
    void Start(bool serverRunning, string? contentFolder, Func<LaunchOptions, int, World>? createWorld,
        bool anotherGamesServer, Func<RunningServer, string>? openLink, LaunchOptions? commandLine)
    {
        var port = PortBelowTheHandedOutRange();
        if (!serverRunning) squatter = Squat(port);
        if (serverRunning && (createWorld == null || anotherGamesServer))
        {
            // Both games of one machine keep the server's accounts and key in the same place.
            var serverData = anotherGamesServer ? Path.Combine(folder.Path, "server") : serverFolder.Path;
            // A port found free can be taken by another test's process before the server binds it; the game has
            // not been told the port yet, so another is taken.
            for (var attempt = 1; Server == null; attempt++)
            {
                try
                {
                    Server = StartServer(port, serverData, contentFolder);
                }
                catch (ServerStartException e) when (attempt < 5 && e.Message.Contains("already in use"))
                {
                    port = PortBelowTheHandedOutRange();
                }
            }
            // The other game is of this data folder: it says so in the folder, as a game running the server does.
            if (anotherGamesServer)
                File.WriteAllText(Path.Combine(folder.Path, "server", EmbeddedServer.ServingFileName),
                    $"{port} {Environment.ProcessId}");
        }
        Port = port;
        StartGame((commandLine ?? new LaunchOptions { DataFolder = folder.Path }) with
        {
            OpenLink = Server != null ? openLink?.Invoke(Server) : null,
        }, createWorld);
    }

    /// <summary>The game quit, as a player closes its window; the server and the data folder stay.</summary>
    public void CloseGame()
    {
        Driver.World.Quit();
        Driver.Dispose();
        Driver = null!;
        ResetSharedState();
        lock (lines) lines.Clear();
    }

    /// <summary>The game started again on the same data folder and server, with the options of
    /// <paramref name="commandLine"/> (the data folder and server are the test's).</summary>
    public void StartAgain(LaunchOptions? commandLine = null) =>
        StartGame(commandLine ?? new LaunchOptions { DataFolder = DataFolder }, createWorld: null);

    /// <summary>The game quit here and started on a second device of the same player: a data folder of its own
    /// (a fresh install), the same server. Later starts and kills are of that device.</summary>
    public void StartOnAnotherDevice()
    {
        CloseGame();
        secondDevice ??= new TempFolder();
        StartAgain();
    }

    TempFolder? secondDevice;

    void StartGame(LaunchOptions commandLine, Func<LaunchOptions, int, World>? createWorld)
    {
        var port = Port;
        var options = commandLine with
        {
            DataFolder = DataFolder,
            Server = createWorld == null ? new ServerAddress("127.0.0.1", port) : null,
        };
        launchOptions = options;
        Func<LaunchOptions, World> create = createWorld == null ? GameWorld.CreateFor : launch => createWorld(launch, port);
        launchWorld = launch =>
        {
            var world = create(launch);
            if (givenClock != null) world.Clock = givenClock;
            return world;
        };
        StartGame();
    }

    LaunchOptions launchOptions = null!;
    Func<LaunchOptions, World> launchWorld = null!;

    /// <summary>The game killed, as the system kills it, with nothing saved on the way out, and started again on
    /// its data folder; a stopped server is started again on its own data first.</summary>
    public void KillAndStartAgain()
    {
        Driver.Dispose();
        ResetSharedState();
        if (Server is null) RestartServer(freshData: false);
        StartGame();
    }

    void StartGame()
    {
        Driver = GameDriver.Headless(launchOptions, launchWorld);
        World.Log.AddSink((_, line) =>
        {
            lock (lines) lines.Add(line);
        });
        // The loading scene settles once the game has heard whether the server is reachable, which takes real
        // time.
        RealUntil(() => Scenes?.ActiveScene == GameSceneManager.Scenes.LOADING && !Scenes.IsChanging,
            "the loading scene");
        RealUntil(Utils.InternetAvailabe, "the server to be reachable");
    }

    public GameDriver Driver { get; private set; } = null!;
    /// <summary>The wall clock of the server and the game.</summary>
    public TimeProvider Clock => givenClock ?? TimeProvider.System;

    public World World => Driver.World;
    public RunningServer? Server { get; private set; }
    public int Port { get; private set; }
    public GameSceneManager? Scenes => GameSceneManager.Instance;
    public UILogin Login => UILogin.Instance ?? throw new InvalidOperationException("no lobby controller");
    /// <summary>Whether the game reads its connection's replies: the lobby's pump and the game-zone lobby both do.
    /// </summary>
    public bool ReadsReplies
    {
        set
        {
            (World.Find<GameServerPump>() ?? throw new InvalidOperationException("no pump")).Enabled = value;
            if (World.Find<SmartFoxLobby>() is { } lobby) lobby.Enabled = value;
        }
    }

    /// <summary>Stops reading replies from within the zone login's own event, so that the reply to the account
    /// request the login sends stays unread however fast the server answers.</summary>
    public void HoldRepliesFromTheLogin()
    {
        void Hold(LOGIN_RESULT result)
        {
            if (result != LOGIN_RESULT.SUCCESSFUL_LOGIN) return;
            Login.loginEvent -= Hold;
            ReadsReplies = false;
        }
        Login.loginEvent += Hold;
    }

    public static bool LoggedIn => GameServerConnection.Connection?.CurrentZone == LobbyConstants.UI_ZONE
        && DataManager.UIData.playerDetails.userId is { Length: > 0 } id && id == DataManager.UIData.user_id;

    /// <summary>Log lines so far that contain <paramref name="text"/>.</summary>
    public int Count(string text)
    {
        lock (lines) return lines.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Log lines so far that contain <paramref name="text"/>, one a line.</summary>
    public string Lines(string text)
    {
        lock (lines) return string.Join("\n", lines.Where(l => l.Contains(text, StringComparison.Ordinal)));
    }

    public int AccountRequests => Count("Sending InitialiseUI read_user_details");

    /// <summary>The data folder of the device the game runs on.</summary>
    public string DataFolder => secondDevice?.Path ?? folder.Path;

    public void GoHome()
    {
        Scenes!.LoadGameStart();
        Driver.Until(() => Scenes.ActiveScene == GameSceneManager.Scenes.GAME_START && !Scenes.IsChanging);
    }

    public void GoPractice()
    {
        Scenes!.LoadPracticeMode();
        Driver.Until(() => !Scenes.IsChanging);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, within <see cref="RealTimeout"/> of real time.</summary>
    public void RealUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + RealTimeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Waited in vain for {what}; the log ended:\n" +
                                           string.Join("\n", World.Log.Lines.TakeLast(LinesOnTimeout)));
            Driver.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Game seconds with the server given time to answer, for checks that nothing more happens.</summary>
    public void RealSeconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += GameDriver.FrameSeconds)
        {
            Driver.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The game's reachability asked afresh, not its last answer.</summary>
    public NetworkReachability CheckReachability() =>
        World.Service<IReachability>().CheckAsync().WaitAsync(RealTimeout).GetAwaiter().GetResult();

    /// <summary>The server again on the same port; <paramref name="freshData"/>: with nothing of the old one's,
    /// neither its accounts nor its signing key.</summary>
    public void RestartServer(bool freshData)
    {
        StopServer();
        Server = StartServer(Port, freshData ? Path.Combine(serverFolder.Path, "fresh") : serverFolder.Path, null);
    }

    RunningServer StartServer(int port, string dataFolder, string? contentFolder) =>
        ServerHost.StartAsync(new ServerOptions
        {
            Clock = Clock,
            Urls = $"http://127.0.0.1:{port}",
            DataFolder = dataFolder,
            ConsoleLog = false,
            ContentFolder = contentFolder ?? Penalty.Server.Content.ServerContent.DefaultFolder,
        }).GetAwaiter().GetResult();

    /// <summary>Copies the server's content into <paramref name="folder"/> with one file rewritten, for a server
    /// that differs from the shipped one in a figure.</summary>
    public static void CopyServerContent(string folder, string file, Func<string, string> change)
    {
        foreach (var source in Directory.GetFiles(Penalty.Server.Content.ServerContent.DefaultFolder))
            File.Copy(source, Path.Combine(folder, Path.GetFileName(source)));
        var changed = Path.Combine(folder, file);
        File.WriteAllText(changed, change(File.ReadAllText(changed)));
    }

    public void StopServer()
    {
        if (Server is not { } server) return;
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Penalty.Server.Storage.Database.ReleaseAll();
        Server = null;
    }

    /// <summary>Runs the first steps of a test on this game, which is disposed when one of them fails: a game
    /// left running would hold the shared client state that the next test starts from.</summary>
    public LobbyGame Then(Action<LobbyGame> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (Driver is { } driver)
        {
            driver.World.Quit();
            driver.Dispose();
        }
        StopServer();
        squatter?.Stop();
        squatter?.Dispose();
        ResetSharedState();
        folder.Dispose();
        secondDevice?.Dispose();
        serverFolder.Dispose();
    }

    static void ResetSharedState()
    {
        GameServerConnection.Connection = null;
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.user_id = null;
        DataManager.UIData.customisationTable = null;
        DataManager.UIData.OUserId = null;
        DataManager.UIData.friendRequestFromGameEnd = false;
        DataManager.UIData.friendRequestSentTo = null;
        DataManager.UIData.customisationReader = new();
        DataManager.UIData.hasBallChanged = DataManager.UIData.hasCostumeChanged = false;
        // A new run holds only the skips its stored data gives it.
        DataManager.UIData.heldAdSkips.Clear();
        DataManager.UIData.heldAdSkipsFor = null;
        // Popups queued by an earlier game of this process would show on this one's home first.
        while (!NotificationManager.ScheduledNotification.IsEmpty) NotificationManager.ScheduledNotification.Dequeue();
    }

    /// <summary>A free loopback port below the range the system hands out by itself. The test's server stops and
    /// starts again on its port, and a port of that range could meanwhile go to another process (a server started
    /// on a port found free, a connection going out): the game would then meet another server there, or the
    /// server's return find its port taken. Other tests' servers take their ports from that range.</summary>
    static int PortBelowTheHandedOutRange()
    {
        const int Lowest = 10_000;
        var handedOutFrom = 32_768;
        try
        {
            handedOutFrom = int.Parse(File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range")
                .Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[0]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Another system: its usual range.
        }
        for (var attempt = 0; handedOutFrom - Lowest >= 1_000 && attempt < 100; attempt++)
        {
            var port = Random.Shared.Next(Lowest, handedOutFrom);
            try
            {
                var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                probe.Stop();
                return port;
            }
            catch (SocketException)
            {
                // Taken; another.
            }
        }
        return EmbeddedServer.FreePort();
    }

    static TcpListener Squat(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        _ = Task.Run(async () =>
        {
            try
            {
                while (true) (await listener.AcceptTcpClientAsync()).Dispose();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Stopped with the test.
            }
        });
        return listener;
    }
}
