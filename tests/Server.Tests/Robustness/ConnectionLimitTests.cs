/*
 * Checks the server's limits on rooms and connections, each test with a server of its own. The
 * room test asks through one joined player and waits for each answer before the next ask. The two
 * connection tests open raw sockets up to and past a limit, then check which one suffers: the
 * oldest when one player has too many, the newcomer when one address has. Each ends by showing
 * that a connection within the limit is served.
 */
using System.Net.WebSockets;
using Penalty.Rules.Net;
using Penalty.Server.Zones;

namespace Penalty.Tests.Server;

/// <summary>Rooms per connection and their names' length, connections per player and per address: past each the
/// server refuses the one thing asked, and serves the rest.</summary>
public sealed class ConnectionLimitTests
{
    [Fact]
    public async Task A_connection_joins_rooms_up_to_its_limit_with_names_up_to_their_length()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server, GameZone.Name);
        var limits = ZoneLimits.Default;
        // Each ask is answered, a join or a refusal, in order: the answer is awaited, however busy the machine.
        bool Joins(string name)
        {
            player.Client.JoinRoom(name);
            return player.Next<ServerEvent>(e => e is RoomJoinEvent or RoomJoinErrorEvent) is RoomJoinEvent joined
                && joined.Room.Name == name;
        }

        // Goes first, while there is still room for more, so that only the name's length can be
        // the reason for the refusal.
        Assert.False(Joins(new string('x', limits.MaxRoomNameLength + 1)));
        // Each room gets a letter of its own repeated to the full length; with a limit of 4 these
        // would be the a, b and c rooms, and "the last room" the fourth.
        Assert.All(Enumerable.Range(0, limits.MaxRoomsPerConnection - 1),
            i => Assert.True(Joins(new string((char)('a' + i), limits.MaxRoomNameLength))));
        Assert.True(Joins("the last room"));
        Assert.False(Joins("one too many"));
        Assert.Empty(player.Take<ConnectionLostEvent>());
    }

    [Fact]
    public async Task A_player_over_the_connection_limit_loses_the_oldest_connection()
    {
        await using var server = await TestServer.StartAsync();
        var identity = await TestPlayer.SignInAsync(server.Port);
        var sockets = new List<ClientWebSocket>();
        // The bound is inclusive, so one socket more than the limit is opened: with a limit of 3,
        // i runs from 0 to 3.
        for (var i = 0; i <= ZoneLimits.Default.MaxConnectionsPerIdentity; i++)
            sockets.Add(await RawSocket.OpenAsync(server.Port, identity.Token));

        Assert.True(await sockets[0].IsDroppedAsync());
        using var newest = await TestPlayer.JoinAsync(server, identity: identity);
        Assert.Equal(200, newest.Ask("InitialiseUI", Requests.ReadUserDetails(newest.UserId)).GetInt("ack_message"));
        sockets.ForEach(s => s.Dispose());
    }

    [Fact]
    public async Task An_address_over_its_connection_limit_is_refused_at_the_handshake_until_one_closes()
    {
        await using var server = await TestServer.StartAsync(ZoneLimits.Default with { MaxConnectionsPerAddress = 3 });
        // Four different players, so that the limit per player cannot be what refuses the fourth
        // socket.
        var identities = new[] { await TestPlayer.SignInAsync(server.Port), await TestPlayer.SignInAsync(server.Port),
            await TestPlayer.SignInAsync(server.Port), await TestPlayer.SignInAsync(server.Port) };
        var open = new List<ClientWebSocket>();
        foreach (var identity in identities[..3]) open.Add(await RawSocket.OpenAsync(server.Port, identity.Token));

        var refused = await Assert.ThrowsAsync<WebSocketException>(
            () => RawSocket.OpenAsync(server.Port, identities[3].Token));
        Assert.Contains("429", refused.Message);

        open[0].Abort();
        // The server counts the connection out once it has seen it go.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Tries again every 50 ms; after ten seconds the filter no longer catches the refusal, and
        // it fails the test.
        while (true)
        {
            try
            {
                open.Add(await RawSocket.OpenAsync(server.Port, identities[3].Token));
                break;
            }
            catch (WebSocketException) when (watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                await Task.Delay(50);
            }
        }
        open.ForEach(s => s.Dispose());
    }
}
