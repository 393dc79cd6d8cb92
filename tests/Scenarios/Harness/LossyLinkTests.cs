using System.Net;
using System.Net.Sockets;

namespace Penalty.Tests.Scenarios.Harness;

/// <summary>The link's line down looks to the game as a lost line does: a connection cannot even be opened, so the
/// device's look at the server, which only opens one, sees it down; up again, the same port relays as before.
/// </summary>
public class LossyLinkTests
{
    [Fact]
    public async Task ALineDownRefusesConnectionsAndComesBackOnTheSamePort()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var link = new LossyLink(((IPEndPoint)server.LocalEndpoint).Port);

        await Relays(link.Port, server);
        for (var round = 0; round < 2; round++)
        {
            link.Down = true;
            using (var refused = new TcpClient())
                await Assert.ThrowsAsync<SocketException>(() => refused.ConnectAsync(IPAddress.Loopback, link.Port));
            link.Down = false;
            await Relays(link.Port, server);
        }
    }

    static async Task Relays(int port, TcpListener server)
    {
        using var game = new TcpClient();
        await game.ConnectAsync(IPAddress.Loopback, port).WaitAsync(TimeSpan.FromSeconds(30));
        using var far = await server.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await game.GetStream().WriteAsync(new byte[] { 7 });
        var read = new byte[1];
        Assert.Equal(1, await far.GetStream().ReadAsync(read).AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(7, read[0]);
    }
}
