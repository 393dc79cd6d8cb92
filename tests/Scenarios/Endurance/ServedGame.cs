using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Store;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.Store;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// The game and a server of its own in one process, the game reaching it through a <see cref="LossyLink"/>. The
/// server runs on a <see cref="ManualClock"/> that the frames move on, so its timers (matchmaking, turns) keep the
/// game's time however fast the frames go. Both keep their files under one folder, so a later start of the game
/// finds the same player and the same server.
/// </summary>
sealed class ServedGame(string folder, Action<string>? changeContent = null, DateTimeOffset? start = null)
{
    /// <summary>The server's and the game's clock. It starts an hour into today (UTC), so the hours of game time a
    /// run plays never cross a day's end: the day's board closing mid-run would put its reward popup over the home
    /// that the run is counting. A later start on the same folder goes on from where the last one stopped: the
    /// days that passed stay passed, or the match just played, a bag's timer and the day's reward would lie days
    /// ahead of the clock. A run may name another first instant (<paramref name="start"/>).</summary>
    public ManualClock Clock { get; } = new(StoppedAt(folder)
        ?? start ?? new DateTimeOffset(ManualClock.RunStart.UtcDateTime.Date.AddHours(1), TimeSpan.Zero));

    /// <summary>An hour into the last Friday (UTC) on or before the run's day: the weekly board closes at the
    /// coming Monday's midnight, three days of game time in.</summary>
    public static DateTimeOffset FridayBeforeTheRun
    {
        get
        {
            var day = ManualClock.RunStart.UtcDateTime.Date;
            var back = ((int)day.DayOfWeek - (int)DayOfWeek.Friday + 7) % 7;
            return new DateTimeOffset(day.AddDays(-back).AddHours(1), TimeSpan.Zero);
        }
    }

    const string ClockFile = "clock.txt";

    static DateTimeOffset? StoppedAt(string folder) =>
        File.Exists(Path.Combine(folder, ClockFile)) && DateTimeOffset.TryParse(
            File.ReadAllText(Path.Combine(folder, ClockFile)), CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var at)
            ? at
            : null;

    public RunningServer Server => server ?? throw new InvalidOperationException("No world made yet");

    public LossyLink Link => link ?? throw new InvalidOperationException("No world made yet");

    public LaunchOptions Options { get; } = new() { DataFolder = Path.Combine(folder, "game") };

    RunningServer? server;
    LossyLink? link;

    /// <summary>For <see cref="Scenario.Headless"/>: starts the server and the link, then the game.</summary>
    public World CreateWorld(LaunchOptions launch)
    {
        var content = Content();
        var port = EmbeddedServer.FreePort();
        // A port found free can be taken by another process before the server binds it; nothing has been told the
        // port yet, so another is taken.
        for (var attempt = 1; server == null; attempt++)
        {
            try
            {
                server = ServerHost.StartAsync(new ServerOptions
                {
                    Urls = $"http://127.0.0.1:{port}",
                    DataFolder = Path.Combine(folder, "server"),
                    ContentFolder = content,
                    Clock = Clock,
                    ConsoleLog = false,
                }).GetAwaiter().GetResult();
            }
            catch (ServerStartException e) when (attempt < 5 && e.Message.Contains("already in use"))
            {
                port = EmbeddedServer.FreePort();
            }
        }
        link = new LossyLink(port);
        var world = GameWorld.Create(launch with { Server = new ServerAddress("127.0.0.1", link.Port) });
        // The device's wall clock is the server's: both see the same hour, and a day that passes passes for both.
        world.Clock = Clock;
        // How long the device trusts its last look at the server is game time too: on the wall clock, with the
        // frames going many times faster, a line back up would wait minutes of play to be noticed.
        world.SetService<IReachability>(new ServerReachability(launch with
        { Server = new ServerAddress("127.0.0.1", link.Port) }, clock: Clock));
        world.SetService(StoreSettingsOf(Path.Combine(folder, "server")));
        return world;
    }

    /// <summary>The store's receipts are checked against the key of the server that signs them: for a server
    /// other than the game's own, the one its data folder holds.</summary>
    public static StoreSettings StoreSettingsOf(string serverFolder) =>
        new(File.ReadAllText(Path.Combine(serverFolder, StoreKey.PublicFileName)).Trim());

    /// <summary>The server's own tables, or a changed copy of them.</summary>
    string Content()
    {
        if (changeContent == null) return ServerContent.DefaultFolder;
        var copy = Path.Combine(folder, "server-content");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(ServerContent.DefaultFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)), overwrite: true);
        changeContent(copy);
        return copy;
    }

    public void Stop()
    {
        link?.Dispose();
        server?.StopAsync().GetAwaiter().GetResult();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ClockFile), Clock.Now.ToString("O", CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// Frames and input for a <see cref="ServedGame"/>: each frame moves the server's clock on with the game's, and
/// takes at least <see cref="MinimumFrame"/> of real time, so the server's answers, which take real time to come,
/// arrive within the game's own waits as they would for a player.
/// </summary>
sealed class LockstepDriver(GameDriver game, ManualClock serverClock)
{
    static readonly TimeSpan MinimumFrame = TimeSpan.FromMilliseconds(2);

    readonly Stopwatch frameWatch = new();

    public GameDriver Game => game;

    /// <summary>The date and time the game and the server both go by.</summary>
    public DateTimeOffset Now => serverClock.Now;

    World World => game.World;

    /// <summary>Runs after every frame; a frame's checks go here.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Set once the game has quit: no more frames are stepped.</summary>
    public bool Quit { get; set; }

    public void Frames(int count)
    {
        for (var i = 0; i < count && !Quit; i++)
        {
            frameWatch.Restart();
            game.Step();
            serverClock.Advance(TimeSpan.FromSeconds(GameDriver.FrameSeconds));
            EachFrame?.Invoke();
            while (frameWatch.Elapsed < MinimumFrame) Thread.Sleep(0);
        }
    }

    /// <summary>Frames until <paramref name="condition"/> holds; false when it did not within
    /// <paramref name="seconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var deadline = game.Elapsed + seconds;
        while (!condition())
        {
            if (game.Elapsed >= deadline || Quit) return false;
            Frames(1);
        }
        return true;
    }

    /// <summary>A press held for <paramref name="frames"/> frames at a window point.</summary>
    public void Press(Vector2 window, int frames = 1)
    {
        World.Input.FeedPointer(0, window, TouchPhase.Began);
        Frames(frames);
        World.Input.FeedPointer(0, window, TouchPhase.Ended);
    }

    /// <summary>A drag along <paramref name="path"/> (canvas points, t from 0 to 1) over
    /// <paramref name="frames"/> frames.</summary>
    public void Drag(Func<float, Vector2> path, int frames)
    {
        World.Input.FeedPointer(0, ToWindow(path(0)), TouchPhase.Began);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            World.Input.FeedPointer(0, ToWindow(path((float)i / frames)), TouchPhase.Moved);
            Frames(1);
        }
        World.Input.FeedPointer(0, ToWindow(path(1)), TouchPhase.Ended);
    }

    public void Key(Key key)
    {
        World.Input.FeedKey(key, true);
        Frames(1);
        World.Input.FeedKey(key, false);
    }

    /// <summary>The game in the background: paused and not stepped, while the server's time and the connection's
    /// traffic go on.</summary>
    public void Background(int seconds)
    {
        World.SetPaused(true);
        for (var i = 0; i < seconds; i++)
        {
            serverClock.Advance(TimeSpan.FromSeconds(1));
            Thread.Sleep(2);
        }
        World.SetPaused(false);
    }

    /// <summary>The game in the background while the date moves on by <paramref name="span"/> for the game and
    /// the server alike (a player who comes back the next day), then a few seconds for the timers.</summary>
    public void Away(TimeSpan span)
    {
        World.SetPaused(true);
        serverClock.Now += span;
        for (var i = 0; i < 5; i++)
        {
            serverClock.Advance(TimeSpan.FromSeconds(1));
            Thread.Sleep(2);
        }
        World.SetPaused(false);
    }

    public Vector2 ToWindow(Vector2 canvas) => World.Screen.Letterbox.ToWindow(canvas);
}
