/*
 * Starts the desktop game together with the server it runs in its own process, and checks when it
 * signs in and when it plays offline. The cases are a plain start, another game's server that goes
 * away, a port in use, and a server that comes up or fails after the world is made. Results are
 * read from the world's log lines and its services. The last two cases split the start in two:
 * Begin starts the server, and CreateWhileServerStarts makes the world inside the driver.
 */
using System.Net;
using System.Net.Sockets;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Game.Net;

public sealed class EmbeddedServerTests
{
    [Fact]
    public void APlainStartRunsItsOwnServerAndLogsIn()
    {
        using var game = new LobbyGame(createWorld: GameWorld.Create);
        Assert.Contains("The game server runs inside the game on port " + game.Port, game.World.Log.Lines);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
    }

    [Fact]
    public void WhenTheGameHoldingTheServerQuitsThisOneStartsItsOwnAndKeepsItsAccount()
    {
        using var game = new LobbyGame(createWorld: GameWorld.Create, anotherGamesServer: true);
        // The game must begin on the other server, or stopping that one would not force it to
        // start its own.
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("runs inside the game"));
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var id = DataManager.UIData.user_id;

        game.StopServer();
        // However long the game has run, the gone server's port does not count as out of reach: the game can
        // start its own there.
        Assert.NotEqual(NetworkReachability.NotReachable, game.CheckReachability());
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.LOADING, "the restart");
        // Reaching the loading scene is not enough: the change of scene has to finish before the
        // game is led home again.
        game.Driver.Until(() => !game.Scenes!.IsChanging);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby again");
        // The same id after the change of server shows that the new server found the old account
        // instead of making a new guest.
        Assert.Equal(id, DataManager.UIData.user_id);
        Assert.Contains("The game server runs inside the game on port " + game.Port, game.World.Log.Lines);
    }

    [Fact]
    public void APortHeldByAnotherProgramMeansAnOfflineStartThatSaysWhy()
    {
        // Port 0 lets the system choose a free port. The listener then holds it without answering
        // as a game server, which makes it the other program of this test.
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;
        using var folder = new Support.TempFolder();

        var world = GameWorld.Create(new LaunchOptions { DataFolder = folder.Path }, port);
        // No driver owns this world, so the test disposes of it itself, also when a check fails.
        try
        {
            Assert.True(world.Service<BootSettings>().Offline);
            Assert.True(world.Service<LaunchOptions>().Offline);
            Assert.Contains(world.Log.Lines, l => l.Contains($"port {port} is taken by another program"));
        }
        finally
        {
            world.Dispose();
        }
    }

    [Fact]
    public void AWorldMadeWhileItsServerStartsSignsInOnlyOnceTheServerIsUp()
    {
        using var folder = new Support.TempFolder();
        var port = EmbeddedServer.FreePort();
        var start = GameWorld.Begin(new LaunchOptions { DataFolder = folder.Path }, port);
        using var driver = GameDriver.Headless(new LaunchOptions { DataFolder = folder.Path },
            _ => start.CreateWhileServerStarts());
        var world = driver.World;
        // Quitting stops the server, also one still coming up.
        using var quit = new Quits(world);
        driver.UntilInRealTime(() => world.Log.Lines.Any(l => l.Contains("internet available")), 60,
            "the sign-in to begin");
        var lines = world.Log.Lines.ToList();
        var up = lines.FindIndex(l => l == "The game server runs inside the game on port " + port);
        var signIn = lines.FindIndex(l => l.Contains("internet available"));
        // The server's line must exist and come before the sign-in. With the sign-in at index 5, 0
        // to 4 pass, while -1 for a missing line fails.
        Assert.InRange(up, 0, signIn - 1);
        Assert.False(world.Service<ILocalServer>().IsStarting);
        Assert.False(world.Service<BootSettings>().Offline);
    }

    [Fact]
    public void AServerThatFailsToStartAfterTheWorldIsMadeTurnsTheGameOfflineBeforeItSignsIn()
    {
        using var folder = new Support.TempFolder();
        // The server's folder cannot be made where a file stands, which only the start itself finds out.
        File.WriteAllText(Path.Combine(folder.Path, EmbeddedServer.ServerFolderName), "");
        var start = GameWorld.Begin(new LaunchOptions { DataFolder = folder.Path }, EmbeddedServer.FreePort());
        using var driver = GameDriver.Headless(new LaunchOptions { DataFolder = folder.Path },
            _ => start.CreateWhileServerStarts());
        var world = driver.World;
        using var quit = new Quits(world);
        // On a busy machine the start can fail before the world is made, which then is offline from the first
        // frame and holds no local server: the outcome below is the same.
        driver.UntilInRealTime(() => world.TryService<ILocalServer>() is not { IsStarting: true }, 60,
            "the start to settle");
        // The start has settled, but the game still needs frames to react to it and to log that
        // there is no internet.
        driver.Step(120);
        Assert.True(world.Service<BootSettings>().Offline);
        Assert.True(world.Service<LaunchOptions>().Offline);
        Assert.Equal(NetworkReachability.NotReachable, world.Service<IReachability>().Current);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("The game server cannot start", StringComparison.Ordinal));
        Assert.Contains(world.Log.Lines, l => l.Contains("internet not available"));
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains("internet available") && !l.Contains("not"));
    }

    /// <summary>
    /// Turns quitting into a disposal. Declared after the driver and the folder, it is disposed of
    /// first, so the world quits while the driver still stands and before the temporary folder is
    /// disposed of.
    /// </summary>
    sealed class Quits(World world) : IDisposable
    {
        public void Dispose() => world.Quit();
    }
}
