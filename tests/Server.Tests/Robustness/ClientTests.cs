/*
 * Checks which events the game's network client raises when a connection fails, is closed or is
 * lost, and what room members hear of each other. The handshake test uses a bare GameServerClient:
 * Collect subscribes first, then Await pumps ProcessEvents until the wanted event is in the list.
 * The other tests go through TestPlayer, whose Next waits for an event of one type.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Tests.Server;

public sealed class ClientTests
{
    /// <summary>
    /// The returned list goes on filling while the client is pumped. It takes just these two kinds
    /// of event, so awaiting another kind on it would time out.
    /// </summary>
    static List<ServerEvent> Collect(GameServerClient client)
    {
        var events = new List<ServerEvent>();
        client.AddEventListener<ConnectionEvent>(events.Add);
        client.AddEventListener<ConnectionLostEvent>(events.Add);
        return events;
    }

    /// <summary>
    /// Returns the earliest event of the type and leaves it in the list, so a second call for the
    /// same type gives the same event again.
    /// </summary>
    static T Await<T>(GameServerClient client, List<ServerEvent> events) where T : ServerEvent
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TestPlayer.Patience)
        {
            client.ProcessEvents();
            if (events.OfType<T>().FirstOrDefault() is { } e) return e;
            Thread.Sleep(5);
        }
        throw new TimeoutException(typeof(T).Name);
    }

    [Fact]
    public void A_server_that_never_answers_the_handshake_is_a_failed_connection_after_the_timeout()
    {
        // Port 0 lets the system pick a free one. The system completes the TCP connection though
        // nobody accepts it, so what is missing is the handshake's answer and not the connection.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var settings = new GameServerSettings
        {
            Host = "127.0.0.1",
            Port = port,
            ConnectTimeout = TimeSpan.FromMilliseconds(300),
        };
        using var client = new GameServerClient(settings, "UIExtension");
        var events = Collect(client);

        client.Connect();

        // The failure arrives as a ConnectionEvent without success, not as an exception from
        // Connect.
        Assert.False(Await<ConnectionEvent>(client, events).Success);
        Assert.False(client.IsConnected);
    }

    [Fact]
    public async Task A_disconnect_the_game_asks_for_is_reported_as_manual_and_later_sends_are_dropped()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        player.Client.Disconnect();
        var lost = player.Next<ConnectionLostEvent>();
        // Sent only once the loss has been reported; the test passes only if this does not throw.
        player.Client.Send(new ExtensionRequest("ping", new ParamObject()));

        Assert.Equal(DisconnectReasons.Manual, lost.Reason);
        Assert.False(player.Client.IsConnected);
        Assert.Null(player.Client.CurrentZone);
    }

    [Fact]
    public async Task A_stopped_server_is_a_lost_connection_and_logout_is_confirmed()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        Assert.Equal("UIExtension", player.Client.CurrentZone);

        player.Client.Logout();
        // The confirmation is awaited before the server stops, as it could not arrive over a lost
        // connection.
        Assert.Equal("UIExtension", player.Next<LogoutEvent>().Zone);
        await server.Running.StopAsync(TimeSpan.FromSeconds(1));

        Assert.NotEqual(DisconnectReasons.Manual, player.Next<ConnectionLostEvent>().Reason);
    }

    [Fact]
    public async Task Rooms_of_the_game_zone_tell_members_who_enters_and_leaves()
    {
        await using var server = await TestServer.StartAsync();
        using var one = await TestPlayer.JoinAsync(server, "FootballExtension");
        using var two = await TestPlayer.JoinAsync(server, "FootballExtension");

        one.Client.JoinRoom("match-1");
        // Waiting for the first join before the second player asks fixes the numbering: the first
        // player is 1, the second is 2.
        var first = one.Next<RoomJoinEvent>().Room;
        two.Client.JoinRoom("match-1");
        var second = two.Next<RoomJoinEvent>().Room;
        // The entry is awaited before the second player leaves, so entering and leaving are seen
        // as two separate events.
        var entered = one.Next<UserEnterRoomEvent>();
        two.Client.LeaveRoom(second.Id);
        var left = one.Next<UserExitRoomEvent>();

        Assert.Equal(first.Id, second.Id);
        Assert.Equal([1, 2], second.Users.Select(u => u.PlayerId));
        Assert.Equal((2, 2), (entered.User.PlayerId, left.User.PlayerId));
        Assert.Equal(first.Id, one.Client.LastJoinedRoom!.Id);
    }
}
