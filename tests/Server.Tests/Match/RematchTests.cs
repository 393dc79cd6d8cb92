/*
 * Plays a friendly match between two simulated devices on a real server, then checks what the
 * lobby answers when one of them asks for another. FriendlyMatchPlayed leaves two settled devices,
 * and Lobby opens a further connection for the same identity, over which the update_data requests
 * of Rematch and Answer go. Time is manual: Drive moves the server's clock and elapsed together,
 * while AwaitInRealTime leaves both still and waits on the wall clock. Both waits pump just what
 * stands in devices, so a device has to be listed there before a test waits on it.
 */
using Penalty.Rules.Net;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Testing;

namespace Penalty.Tests.Server.Match;

/// <summary>A friendly match, then a rematch asked and answered in the lobby, over real sockets.</summary>
public sealed class RematchTests : IAsyncLifetime
{
    /// <summary>
    /// The server is started with this same instance, so a test ages a match by advancing it
    /// instead of waiting.
    /// </summary>
    readonly ManualClock clock = new();
    TestServer server = null!;
    readonly List<MatchDevice> devices = [];
    readonly List<TestPlayer> lobbies = [];
    /// <summary>
    /// Seconds moved by the stepping loops. The devices get it as a lambda over this field, so they
    /// read its current value at each call and not the value at their creation.
    /// </summary>
    double elapsed;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own server, clock and
    /// lists.
    /// </summary>
    public async Task InitializeAsync() => server = await TestServer.StartAsync(clock: clock);

    public async Task DisposeAsync()
    {
        // Connections close before the server does. The test that swaps its devices wraps the same
        // players again, so each player is still disposed through this list.
        foreach (var d in devices) d.Player.Dispose();
        foreach (var l in lobbies) l.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Steps time until the condition holds; one that holds already costs no step. The limit counts
    /// the server's seconds, not real ones: 1200 s are 24,000 steps of 50 ms, each with at least a
    /// millisecond of real sleep.
    /// </summary>
    void Drive(Func<bool> until, double maxSeconds = 1200)
    {
        var end = elapsed + maxSeconds;
        while (!until())
        {
            Assert.True(elapsed < end, "did not get there in time; heard: "
                + string.Join(" | ", devices.Select(d => string.Join(",", d.Heard.TakeLast(12)))));
            // The clock and elapsed must move by the same amount, or the devices' time would drift
            // from the server's.
            clock.Advance(TimeSpan.FromMilliseconds(50));
            elapsed += 0.05;
            // The server and its sockets work on real threads; this pause gives them a chance to
            // keep pace with the stepped time.
            Thread.Sleep(1);
            foreach (var d in devices) d.Pump();
        }
    }

    /// <summary>Pumps the devices with the clock standing still until <paramref name="until"/> holds.</summary>
    void AwaitInRealTime(Func<bool> until, string failure)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // Pumps once before the first look at the condition, unlike Drive. The condition is asked
        // before the deadline and again at the loop's end, so it must have no side effects.
        do
        {
            Thread.Sleep(1);
            foreach (var d in devices) d.Pump();
            Assert.True(until() || wall.Elapsed < TestPlayer.Patience, failure + "; heard: " +
                string.Join(" | ", devices.Select(d => string.Join(",", d.Heard.TakeLast(12)))));
        } while (!until());
    }

    /// <summary>The two seek their friendly match by <paramref name="key"/> and are paired with the clock standing
    /// still: a clock racing ahead of a loaded machine would run out the pair's wait for "player_joined" before
    /// either device's reached the server, and drop them both.</summary>
    void Meet(MatchDevice a, MatchDevice b, string key, string initiator, string challenged)
    {
        // Both devices name the same initiator and the same challenged player; the pair is not
        // swapped for the second one.
        a.SeekFriendly(key, initiator, challenged);
        b.SeekFriendly(key, initiator, challenged);
        AwaitInRealTime(() => a.Opponent != null && b.Opponent != null, "the two never met");
    }

    /// <summary>
    /// Common start of the rematch tests: joins two players, has their challenge accepted, and
    /// plays until both devices are settled. It also checks that the first player's coins are
    /// unchanged and that the stored match is marked friendly, since the rematch tests build on
    /// that.
    /// </summary>
    async Task<(MatchDevice A, MatchDevice B)> FriendlyMatchPlayed()
    {
        var a = new MatchDevice(await TestPlayer.JoinAsync(server, GameZone.Name), () => elapsed);
        var b = new MatchDevice(await TestPlayer.JoinAsync(server, GameZone.Name), () => elapsed);
        devices.AddRange([a, b]);
        var coins = server.Database.Write(tx => tx.Find(a.Player.UserId)!.currentCoins);
        var first = await FriendlyKeys.Accepted(server, a.Player.Identity, b.Player.UserId, b.Player.Identity);
        Meet(a, b, first, a.Player.UserId, b.Player.UserId);
        Drive(() => a.Settled != null && b.Settled != null);
        Assert.Equal(coins, server.Database.Write(tx => tx.Find(a.Player.UserId)!.currentCoins));
        Assert.True(server.Database.Write(tx => tx.LastMatch(a.Player.UserId))!.Friendly);
        return (a, b);
    }

    /// <summary>
    /// Joins with the device's identity, so the account is the same while the game zone connection
    /// stays open beside it. The lobby player is kept out of devices: tests read it through Next,
    /// Hears and Ask, and DisposeAsync closes it.
    /// </summary>
    async Task<TestPlayer> Lobby(MatchDevice device)
    {
        var lobby = await TestPlayer.JoinAsync(server, identity: device.Player.Identity);
        lobbies.Add(lobby);
        return lobby;
    }

    /// <summary>
    /// The sender is the initiator here. The operation is a parameter because a plain
    /// "friend_challenged" request has the same shape as a "rematch".
    /// </summary>
    static ParamObject Rematch(string op, string me, string them) => new ParamObject()
        .PutUtfString("database_operation_on_module", "availibility_and_challenge_status_operation")
        .PutUtfString("database_operation_type", op)
        .PutUtfString("challenged_id", them).PutUtfString("challenge_initiated_id", me).PutInt("receiver_type", 1);

    /// <summary>
    /// The roles turn round against Rematch: the sender is now the challenged one. When b answers
    /// a, challenged_id is b and challenge_initiated_id is a, the same pair that a's request named.
    /// </summary>
    static ParamObject Answer(string op, string me, string initiator) => new ParamObject()
        .PutUtfString("database_operation_on_module", "availibility_and_challenge_status_operation")
        .PutUtfString("database_operation_type", op)
        .PutUtfString("challenged_id", me).PutUtfString("challenge_initiated_id", initiator);

    /// <summary>
    /// The ask and the acceptance are each heard on both lobby connections, and each time the two
    /// must carry the same key. The key from the acceptance is the one the devices then seek their
    /// second match by.
    /// </summary>
    [Fact]
    public async Task AskedAndAcceptedBothHearOneKeyAndMeetInTheFriendlyRoom()
    {
        var (a, b) = await FriendlyMatchPlayed();
        var (la, lb) = (await Lobby(a), await Lobby(b));
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, b.Player.UserId)));
        // The asker's reply and the friend's invitation come under the same command; only the
        // connection tells them apart.
        var asked = la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params;
        Assert.True(asked.GetBool("challenge_initiated_status"));
        var invited = lb.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params;
        Assert.Equal(asked.GetUtfString("challenge_key"), invited.GetUtfString("challenge_key"));

        lb.Client.Send(new ExtensionRequest("update_data",
            Answer("challenge_accepted", b.Player.UserId, a.Player.UserId)));
        var key = la.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted").Params;
        Assert.True(key.GetBool("challenge_accepted_status"));
        Assert.Equal(key.GetUtfString("challenge_key"),
            lb.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted").Params.GetUtfString("challenge_key"));
        // A late refusal of the accepted challenge changes nothing.
        lb.Client.Send(new ExtensionRequest("update_data",
            Answer("challenge_rejected", b.Player.UserId, a.Player.UserId)));
        // Silence can only be checked for a bounded time, here 300 ms.
        Assert.False(la.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(300),
            e => e.Cmd == "friend_challenged"));

        // New devices over the same connections: Meet waits for Opponent to be set, and the old
        // pair had theirs set in the first match.
        var (a2, b2) = (new MatchDevice(a.Player, () => elapsed), new MatchDevice(b.Player, () => elapsed));
        // Without this the old devices would go on pumping the same two players beside the new
        // ones.
        devices.Clear();
        devices.AddRange([a2, b2]);
        Meet(a2, b2, key.GetUtfString("challenge_key")!, a.Player.UserId, b.Player.UserId);
        Assert.False(a2.Opponent!.GetBool("bG"));
    }

    /// <summary>The game-end screen, and its countdown, open only once the interstitial after the match is closed:
    /// a rematch asked a minute after the match still stands, one asked long after it does not.</summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(200, false)]
    public async Task ARematchAfterTheInterstitialStandsAndOneLongAfterTheMatchDoesNot(int seconds, bool stands)
    {
        var (a, b) = await FriendlyMatchPlayed();
        var la = await Lobby(a);
        // Nothing has moved the clock since the match was settled, so this is about the age of the
        // match when the rematch is asked. The limit lies somewhere between 60 and 200 seconds;
        // the two cases pin it no closer. Leaving elapsed behind is harmless, as no device is
        // driven afterwards.
        clock.Advance(TimeSpan.FromSeconds(seconds));
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, b.Player.UserId)));
        Assert.Equal(stands, la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
            .GetBool("challenge_initiated_status"));
    }

    /// <summary>One who stopped being the player's friend after their friendly match is asked nothing, by a rematch
    /// or by a challenge, however soon after the match.</summary>
    [Fact]
    public async Task AnOpponentNoLongerAFriendCanBeNeitherAskedForARematchNorChallenged()
    {
        var (a, b) = await FriendlyMatchPlayed();
        var (la, lb) = (await Lobby(a), await Lobby(b));
        // The friend ends the friendship, not the one who asks afterwards.
        server.Database.Write(tx => tx.Unfriend(b.Player.UserId, a.Player.UserId));
        // A friend's rematch still stands after 60 seconds, as the theory above shows, so the
        // refusal below comes from the lost friendship and not from lateness.
        clock.Advance(TimeSpan.FromSeconds(60));
        foreach (var op in new[] { "rematch", "friend_challenged" })
        {
            la.Client.Send(new ExtensionRequest("update_data", Rematch(op, a.Player.UserId, b.Player.UserId)));
            Assert.False(la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
                .GetBool("challenge_initiated_status"), op);
        }
        // One check after the loop covers both requests, since either would have reached the
        // friend as this command.
        Assert.False(lb.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(300),
            e => e.Cmd == "friend_challenged"));
    }

    /// <summary>
    /// The friend has only the game zone connection when the rematch is asked, yet the asker is
    /// told it stands. The invitation is then looked for after the friend's first lobby request.
    /// </summary>
    [Fact]
    public async Task AFriendNotYetBackInTheLobbyHearsTheRequestOnTheirFirstRequestThere()
    {
        var (a, b) = await FriendlyMatchPlayed();
        var la = await Lobby(a);
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, b.Player.UserId)));
        Assert.True(la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
            .GetBool("challenge_initiated_status"));
        var lb = await Lobby(b);
        lb.Ask("InitialiseUI", Requests.ReadUserDetails(b.Player.UserId));
        var invited = lb.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params;
        Assert.Equal(a.Player.UserId, invited.GetUtfString("challenge_initiated_id"));
    }

    /// <summary>
    /// The requests go one after the other: waiting for the first reply makes sure the server has
    /// taken a's request before b's is sent. That order settles who counts as the initiator, so the
    /// acceptance names a although b's own request named b.
    /// </summary>
    [Fact]
    public async Task BothAskingAtOnceIsAnAcceptance()
    {
        var (a, b) = await FriendlyMatchPlayed();
        var (la, lb) = (await Lobby(a), await Lobby(b));
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, b.Player.UserId)));
        la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged");
        lb.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", b.Player.UserId, a.Player.UserId)));
        var accepted = la.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted").Params;
        Assert.Equal(a.Player.UserId, accepted.GetUtfString("challenge_initiated_id"));
        lb.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted");
    }

    /// <summary>
    /// Refuses a rematch twice, for a player who was not the opponent and for a match 200 seconds
    /// old, then shows that an open challenge outlives the second refusal.
    /// </summary>
    [Fact]
    public async Task ARematchIsOnlyForTheOpponentOfAFriendlyMatchJustPlayed()
    {
        var (a, b) = await FriendlyMatchPlayed();
        var la = await Lobby(a);
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, "someone-else")));
        Assert.False(la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
            .GetBool("challenge_initiated_status"));
        clock.Advance(TimeSpan.FromSeconds(200));
        // A refused rematch leaves the challenge from the friend list between the two as it was.
        server.Database.Write(tx => tx.Befriend(a.Player.UserId, b.Player.UserId, 5, TimeProvider.System));
        var lb = await Lobby(b);
        // A plain challenge does not depend on the age of the match: it stands at the same clock
        // time at which the rematch below is refused.
        la.Client.Send(new ExtensionRequest("update_data",
            Rematch("friend_challenged", a.Player.UserId, b.Player.UserId)));
        Assert.True(la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
            .GetBool("challenge_initiated_status"));
        la.Client.Send(new ExtensionRequest("update_data", Rematch("rematch", a.Player.UserId, b.Player.UserId)));
        Assert.False(la.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params
            .GetBool("challenge_initiated_status"));
        // The acceptance can only succeed if the refused rematch left the earlier challenge open.
        lb.Client.Send(new ExtensionRequest("update_data",
            Answer("challenge_accepted", b.Player.UserId, a.Player.UserId)));
        Assert.True(la.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted").Params
            .GetBool("challenge_accepted_status"));
    }

    [Fact]
    public async Task ABotFriendMatchStartsAtOnceForFree()
    {
        var a = new MatchDevice(await TestPlayer.JoinAsync(server, GameZone.Name), () => elapsed);
        devices.Add(a);
        var key = await FriendlyKeys.Accepted(server, a.Player.Identity, FriendlyKeys.HouseFriend);
        a.SeekFriendly(key, a.Player.UserId, FriendlyKeys.HouseFriend, botFriend: true);
        // "At once": a second of the server's time is enough, well short of the five a bot stands in after. The
        // server does its work in real time, which a busy machine stretches, so the clock moves only once the player
        // is in the room (the wait starts then) and stands still after that second while the match is made.
        AwaitInRealTime(() => a.RoomId != 0, "the player was never put in a room");
        // At most 20 steps of 50 ms, one second in all, and fewer if the opponent comes sooner.
        for (var i = 0; i < 20 && a.Opponent == null; i++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(50));
            elapsed += 0.05;
            Thread.Sleep(1);
            a.Pump();
        }
        // Messages already under way may still arrive in real time, but no further server time is
        // granted.
        AwaitInRealTime(() => a.Opponent != null, "no opponent within a second of the server's time");
        Assert.True(a.Opponent!.GetBool("bG"));
    }
}
