/*
 * Sends the server malformed, oversized, unfinished or unread traffic over raw sockets, which skip
 * the checks a real client would make. Most tests run the server with SmallLimits, so that the
 * limits are reached quickly. Each bad connection must be dropped or refused, and
 * AssertStillServes then joins a fresh player to show that the damage stayed with that connection.
 */
using System.Net.WebSockets;
using Penalty.Rules.Net;
using Penalty.Server.Zones;

namespace Penalty.Tests.Server;

/// <summary>
/// Each kind of bad input costs its own connection or request, and the server goes on serving others.
/// </summary>
public sealed class HostileInputTests
{
    /// <summary>
    /// The two-second MessageTime is what lets the test of an unfinished message end soon.
    /// </summary>
    static readonly ZoneLimits SmallLimits = new(new FrameLimits(64 * 1024, 256 * 1024, 4096), 16,
        TimeSpan.FromSeconds(2))
    { MessageTime = TimeSpan.FromSeconds(2) };

    /// <summary>
    /// Joins as a new player and waits for a full answer, since an accepted connection alone would
    /// not show that requests are still played.
    /// </summary>
    static async Task AssertStillServes(TestServer server)
    {
        using var other = await TestPlayer.JoinAsync(server);
        Assert.Equal(200, other.Ask("InitialiseUI", Requests.ReadUserDetails(other.UserId)).GetInt("ack_message"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("v1.e30.AAAA")]
    public async Task A_handshake_without_a_valid_token_is_refused(string? token)
    {
        await using var server = await TestServer.StartAsync();

        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RawSocket.OpenAsync(server.Port, token));

        Assert.Contains("401", refused.Message);
    }

    /// <summary>
    /// The frames are given as functions, so each is built only when its own case runs. The random
    /// bytes come from a fixed seed and are the same in every run.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BadFrames => new()
    {
        { "random bytes", () => new Random(5).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 300) },
        { "a truncated message", () => Truncated() },
        { "an unknown flag", () => [7, 1, 2, 3] },
        { "an oversized frame", () => new byte[SmallLimits.Frames.MaxFrameBytes + 1] },
        { "a gzip bomb", () => GzipBomb() },
        { "a message only the server sends", () => FrameCodec.Encode(new LogoutOk("UIExtension")) },
        { "more keys than a request holds", () => ManyKeys(5000) },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task A_bad_frame_ends_only_its_own_connection(string what, Func<byte[]> frame)
    {
        await using var server = await TestServer.StartAsync(SmallLimits);
        var identity = await TestPlayer.SignInAsync(server.Port);
        using var socket = await RawSocket.OpenAsync(server.Port, identity.Token);

        await socket.SendAsync(frame());

        // The case's name is the failure message, as a byte array would not tell which frame was
        // let through.
        Assert.True(await socket.IsDroppedAsync(), what);
        await AssertStillServes(server);
    }

    [Fact]
    public async Task A_client_that_never_reads_is_cut_off()
    {
        await using var server = await TestServer.StartAsync(SmallLimits);
        using var observer = await TestPlayer.JoinAsync(server);
        var identity = await TestPlayer.SignInAsync(server.Port);
        using var socket = await RawSocket.OpenAsync(server.Port, identity.Token);
        await socket.SendAsync(FrameCodec.Encode(new LoginRequest("UIExtension", "", null)));
        // The login's answer is the one thing this socket reads, so that it counts as in the lobby from here on.
        while (!(await socket.ReceiveAsync(new byte[64 * 1024], CancellationToken.None)).EndOfMessage) { }
        var request = FrameCodec.Encode(
            new ExtensionRequest("InitialiseUI", Requests.ReadUserDetails(identity.UserId)));
        // The observer is in the lobby too and is counted: 2 means the silent socket is still in,
        // 1 that only the observer is left.
        int InLobby() => observer.Ask("online_players_count", new ParamObject()).GetInt("pciuz");

        // Keep asking without ever reading, until the server lets go of this connection.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (InLobby() > 1 && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            try
            {
                // A send can block once nobody drains the connection, so a whole burst of 500 gets
                // one second before the count is asked again.
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                for (var i = 0; i < 500; i++)
                    await socket.SendAsync(request, WebSocketMessageType.Binary, true, timeout.Token);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException)
            {
                // The socket is full or gone; the count tells which.
            }
        }

        // The loop also ends after 60 seconds, so the count is asked once more to tell a cut
        // connection from a spent wait.
        Assert.Equal(1, InLobby());
        await AssertStillServes(server);
    }

    /// <summary>
    /// Every key is different, k0 to k4999 for a count of 5000, so none overwrites another and the
    /// request really holds that many.
    /// </summary>
    static byte[] ManyKeys(int count)
    {
        var p = new ParamObject();
        for (var i = 0; i < count; i++) p.PutInt("k" + i, i);
        return FrameCodec.Encode(new ExtensionRequest("InitialiseUI", p));
    }

    [Fact]
    public async Task A_message_begun_and_never_finished_ends_its_connection()
    {
        await using var server = await TestServer.StartAsync(SmallLimits);
        var identity = await TestPlayer.SignInAsync(server.Port);
        using var socket = await RawSocket.OpenAsync(server.Port, identity.Token);

        // The false says that more of this message follows, and nothing ever does.
        await socket.SendAsync(new byte[1024], WebSocketMessageType.Binary, false, CancellationToken.None);

        Assert.True(await socket.IsDroppedAsync());
        await AssertStillServes(server);
    }

    static byte[] Truncated()
    {
        // Starts from a valid frame, so that the missing half is the only thing wrong with it.
        var whole = FrameCodec.Encode(new ExtensionRequest("InitialiseUI", Requests.ReadUserDetails("someone")));
        return whole[..(whole.Length / 2)];
    }

    /// <summary>A small frame that would unpack to 64 MiB of zeros.</summary>
    static byte[] GzipBomb()
    {
        // 64 << 20 is 67,108,864 bytes, while the largest figure in SmallLimits' frame limits is
        // 256 * 1024, or 262,144.
        var packed = BoundedGzip.Compress(new byte[64 << 20]);
        return [1, .. packed];
    }
}
