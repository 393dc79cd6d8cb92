using System.Net;
using System.Net.Sockets;
using Penalty.Desktop;
using Penalty.Game.Core;
using Penalty.Services;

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
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("runs inside the game"));
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var id = DataManager.UIData.user_id;

        game.StopServer();
        // However long the game has run, the gone server's port does not count as out of reach: the game can
        // start its own there.
        Assert.NotEqual(NetworkReachability.NotReachable, game.CheckReachability());
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.LOADING, "the restart");
        game.Driver.Until(() => !game.Scenes!.IsChanging);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby again");
        Assert.Equal(id, DataManager.UIData.user_id);
        Assert.Contains("The game server runs inside the game on port " + game.Port, game.World.Log.Lines);
    }

    [Fact]
    public void APortHeldByAnotherProgramMeansAnOfflineStartThatSaysWhy()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;
        using var folder = new Support.TempFolder();

        var world = GameWorld.Create(new LaunchOptions { DataFolder = folder.Path }, port);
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

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
