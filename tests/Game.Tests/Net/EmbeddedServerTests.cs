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
        var port = FreePort();
        using var game = new LobbyGame(createWorld: options => GameWorld.Create(options, port));
        Assert.Contains("The game server runs inside the game on port " + port, game.World.Log.Lines);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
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
