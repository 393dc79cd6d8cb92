/*
 * Plays friend challenges between players connected to a fresh server per test, whose time is a
 * manual clock the test moves. Challenge and Answer only send; Challenged and Accepted then wait
 * for the next event of their command and read it, so a test must take each expected event before
 * it looks for a later one of the same kind. HearsChallenge checks for silence. The friendships
 * are written straight to the database, and pushes are read from the mailbox over HTTP by device
 * token.
 */
using System.Net.Http.Json;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Operations;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Testing;

namespace Penalty.Tests.Server.Social;

/// <summary>A friend's challenge from the friend list, over real sockets: heard, answered, pushed to a friend away
/// from the lobby, and refused where it cannot stand.</summary>
public sealed class FriendChallengeTests : IAsyncLifetime
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    /// <summary>
    /// Real time, not the manual clock's. An event that arrives later than this goes unnoticed by a
    /// silence check, so shortening it weakens those checks.
    /// </summary>
    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// The server runs on this same clock, so advancing it ages a challenge without any waiting.
    /// </summary>
    readonly ManualClock clock = new();
    /// <summary>
    /// The players DisposeAsync still has to close. A test that closes a player itself takes them
    /// out of the list, so they are not disposed a second time.
    /// </summary>
    readonly List<TestPlayer> players = [];
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync(clock: clock);

    /// <summary>
    /// Players go first, while the server they are connected to is still running.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var p in players) p.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// With an identity given, the join is a return of that same account; without one the player
    /// joins as somebody new.
    /// </summary>
    async Task<TestPlayer> Join(Penalty.Services.Identity.IdentityCredential? identity = null)
    {
        var player = await TestPlayer.JoinAsync(server, identity: identity);
        players.Add(player);
        return player;
    }

    async Task<(TestPlayer A, TestPlayer B)> Friends()
    {
        var (a, b) = (await Join(), await Join());
        // No request or acceptance passes through the lobby for this friendship, so neither player
        // has friend events waiting when the test begins.
        server.Database.Write(tx => tx.Befriend(a.UserId, b.UserId, 5, clock));
        return (a, b);
    }

    static void Challenge(TestPlayer from, string friend) => from.Client.Send(new ExtensionRequest(
        FriendChallenge.Exchange.Command, FriendChallenge.Request(from.UserId, friend, 0)));

    static void Answer(TestPlayer p, LobbyExchange answer, string initiator) => p.Client.Send(new ExtensionRequest(
        answer.Command, ChallengeAnswer.Request(answer, p.UserId, initiator)));

    static ChallengeMessage Challenged(TestPlayer p) => FriendChallenge.ReadReply(
        p.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name).Params);

    static ChallengeMessage Accepted(TestPlayer p) => ChallengeAnswer.ReadAccepted(
        p.Next<ExtensionResponseEvent>(e => e.Cmd == ChallengeAnswer.Accepted.Name).Params);

    /// <summary>
    /// Counts a new challenge and an acceptance alike, so one call proves that neither came.
    /// </summary>
    static bool HearsChallenge(TestPlayer p) => p.Hears<ExtensionResponseEvent>(Quiet,
        e => e.Cmd is "friend_challenged" or "challenge_accepted");

    [Fact]
    public async Task A_friend_in_the_lobby_hears_it_and_an_acceptance_reaches_both_with_one_key()
    {
        var (a, b) = await Friends();
        Challenge(a, b.UserId);
        var told = Challenged(a);
        var heard = Challenged(b);
        Assert.True(told.Status && heard.Status);
        Assert.Equal((a.UserId, b.UserId), (heard.InitiatorId, heard.ChallengedId));
        Assert.StartsWith("c", heard.Key);
        Assert.Equal(told.Key, heard.Key);

        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        var (toA, toB) = (Accepted(a), Accepted(b));
        Assert.True(toA.Status && toB.Status);
        // Both sides are real players here; the flag is set only in the house friend's test below.
        Assert.False(toA.AsyncBot);
        Assert.Equal(heard.Key, toA.Key);
        Assert.Equal(heard.Key, toB.Key);

        // The popup's countdown still sends its refusal after the acceptance: it changes nothing.
        Answer(b, ChallengeAnswer.Rejected, a.UserId);
        Assert.False(HearsChallenge(a));
        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        // The repeated acceptance still succeeds, which shows that the refusal sent in between did
        // not close the challenge. In the next test the refusal comes first, and the same
        // acceptance fails.
        Assert.True(Accepted(b).Status);
    }

    [Fact]
    public async Task A_refusal_is_not_told_it_closes_the_challenge_and_a_new_one_can_follow()
    {
        var (a, b) = await Friends();
        Challenge(a, b.UserId);
        Challenged(a);
        Challenged(b);
        Answer(b, ChallengeAnswer.Rejected, a.UserId);
        // The challenger is sent nothing about the refusal. That the challenge is closed shows
        // only in the acceptance that follows, which comes back with a false status.
        Assert.False(HearsChallenge(a));
        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        Assert.False(Accepted(b).Status);

        Challenge(a, b.UserId);
        Assert.True(Challenged(a).Status);
        Assert.True(Challenged(b).Status);
    }

    [Fact]
    public async Task A_stranger_a_friend_in_a_match_and_oneself_cannot_be_challenged()
    {
        var (a, b) = await Friends();
        var stranger = await Join();
        // Three targets that cannot be challenged: a player who is no friend, the challenger's own
        // id and an id nobody has. The refusal goes to the challenger alone, and the target is the
        // assertion's message, so a failure names its case.
        foreach (var target in new[] { stranger.UserId, a.UserId, "nobody" })
        {
            Challenge(a, target);
            Assert.False(Challenged(a).Status, target);
        }
        Assert.False(HearsChallenge(stranger));

        // Ask waits for the reply, so the server has already marked b as busy when the challenge
        // is sent.
        b.Ask(BusyStatus.Exchange.Command, BusyStatus.Request(b.UserId));
        Challenge(a, b.UserId);
        Assert.False(Challenged(a).Status);
        Assert.False(HearsChallenge(b));
        // Another player's name as the challenger, and requests that cannot be read, are refused before anything
        // runs, in the reply the challenger's screen reads.
        foreach (var request in new[]
                 {
                     FriendChallenge.Request(a.UserId, b.UserId, 0),
                     FriendChallenge.Request(stranger.UserId, new string('x', 65), 0),
                     new ParamObject().PutUtfString(LobbyWire.Operation, FriendChallenge.Exchange.Name),
                 })
        {
            // All three go out on the stranger's connection: the first names a as the challenger,
            // the second has a friend id of 65 characters and the third carries the operation's
            // name but no ids.
            stranger.Client.Send(new ExtensionRequest(FriendChallenge.Exchange.Command, request));
            var reply = stranger.Next<ExtensionResponseEvent>(e => e.Cmd == "friend_challenged").Params;
            // The 200 says only that the request was answered. The refusal itself is in the status
            // that ReadReply takes from the same reply.
            Assert.Equal(200, reply.GetInt("ack_message"));
            Assert.False(FriendChallenge.ReadReply(reply).Status);
        }
        Assert.False(HearsChallenge(b));
        // An acceptance without either player's id gets the same treatment as the unreadable
        // challenges: a 200 with a false status.
        stranger.Client.Send(new ExtensionRequest(ChallengeAnswer.Accepted.Command, new ParamObject()
            .PutUtfString("database_operation_type", ChallengeAnswer.Accepted.Name)));
        var unread = stranger.Next<ExtensionResponseEvent>(e => e.Cmd == "challenge_accepted").Params;
        Assert.Equal(200, unread.GetInt("ack_message"));
        Assert.False(ChallengeAnswer.ReadAccepted(unread).Status);
    }

    /// <summary>
    /// The refused second challenge must not replace or close the first. Comparing the keys proves
    /// that b's acceptance met the first one, not merely some challenge.
    /// </summary>
    [Fact]
    public async Task A_challenge_refused_because_the_friend_is_in_a_match_leaves_the_live_one_before_it()
    {
        var (a, b) = await Friends();
        Challenge(a, b.UserId);
        var first = Challenged(a);
        Challenged(b);
        b.Ask(BusyStatus.Exchange.Command, BusyStatus.Request(b.UserId));
        Challenge(a, b.UserId);
        Assert.False(Challenged(a).Status);

        // b is still marked as busy here: being in a match stops new challenges but not the
        // acceptance of one already made.
        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        var accepted = Accepted(b);
        Assert.True(accepted.Status);
        Assert.Equal(first.Key, accepted.Key);
    }

    [Fact]
    public async Task A_house_friend_accepts_at_once_and_a_bot_plays_for_it()
    {
        var a = await Join();
        var suggestions = FriendsAndLatest.ReadReply(a.Ask(FriendsAndLatest.Exchange.Command,
            FriendsAndLatest.Request(a.UserId), FriendsAndLatest.Exchange.Name)).Suggestions!;
        // The house friend is picked from the suggestions a newly joined player gets, then
        // befriended directly, so the test need not wait for it to accept a request.
        var house = suggestions.friends!.First(f => f.friendCategory == (int)FriendCategory.BOT_FRIEND).userId!;
        server.Database.Write(tx => tx.Befriend(a.UserId, house, (int)FriendCategory.BOT_FRIEND, clock));

        Challenge(a, house);
        var told = Challenged(a);
        // Nobody sends an answer in this test. The challenger gets the acceptance as a second
        // event after the challenge's own reply, under the same key and with AsyncBot set.
        var accepted = Accepted(a);
        Assert.True(told.Status && accepted.Status && accepted.AsyncBot);
        Assert.Equal(told.Key, accepted.Key);
    }

    /// <summary>
    /// Reads a device's mailbox by the token in the header, with no player signed in. The after
    /// value is the id of the last notice already read; 0 reads from the beginning.
    /// </summary>
    async Task<List<PushNotice>> Mailbox(string token, long after = 0)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get,
            $"http://127.0.0.1:{server.Port}{PushNotice.Route}?{PushNotice.AfterQuery}={after}");
        request.Headers.Add(PushNotice.TokenHeader, token);
        using var response = await Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return Json.Read<List<PushNotice>>(await response.Content.ReadAsStringAsync())!;
    }

    [Fact]
    public async Task A_friend_away_from_the_lobby_is_pushed_to_and_can_answer_on_coming_back()
    {
        var (a, b) = await Friends();
        var token = "device-" + Guid.NewGuid().ToString("N");
        b.Ask(PushTokenUpdate.Exchange.Command, PushTokenUpdate.Request(b.UserId, token));
        // Kept before b is disposed, because the later return must be to the same account.
        var identity = b.Identity;
        b.Dispose();
        players.Remove(b);
        // Gives the server real time to notice the closed connection. Without it the challenge
        // could still find b in the lobby.
        await Task.Delay(200);

        Challenge(a, b.UserId);
        var told = Challenged(a);
        Assert.True(told.Status);
        var notice = Assert.Single(await Mailbox(token));
        // The sender is named twice, in the message's data and in the intent a tap starts from;
        // only the intent is checked for the challenge's key.
        Assert.Equal(a.UserId, notice.data![PushNotice.UserIdKey]);
        Assert.Equal(ClickActions.FriendChallenged, notice.intent!.click_action);
        Assert.Equal((a.UserId, told.Key), (notice.intent.sender_user_id, notice.intent.challenge_key));
        Assert.EndsWith(" has challenged you for a match.", notice.body);
        // Asking for what came after the notice's own id gives nothing, and neither does a token
        // that was never registered.
        Assert.Empty(await Mailbox(token, after: notice.id));
        Assert.Empty(await Mailbox("another-device"));

        // Back within the challenge's life, from the push: the first request brings the challenge too.
        clock.Advance(TimeSpan.FromSeconds(60));
        var back = await Join(identity);
        back.Ask(FriendsAvailability.Exchange.Command, FriendsAvailability.Request(back.UserId));
        Assert.Equal(told.Key, Challenged(back).Key);
        Answer(back, ChallengeAnswer.Accepted, a.UserId);
        Assert.Equal(told.Key, Accepted(a).Key);
        Assert.True(Accepted(back).Status);
    }

    [Fact]
    public async Task A_friend_in_the_lobby_is_pushed_to_as_well_for_a_game_behind_other_windows()
    {
        var (a, b) = await Friends();
        var token = "device-" + Guid.NewGuid().ToString("N");
        b.Ask(PushTokenUpdate.Exchange.Command, PushTokenUpdate.Request(b.UserId, token));
        Challenge(a, b.UserId);
        var told = Challenged(a);
        Assert.Equal(told.Key, Challenged(b).Key);
        // The push comes in addition to the lobby event, not instead of it. The equal keys show
        // one challenge told twice.
        var notice = Assert.Single(await Mailbox(token));
        Assert.Equal((a.UserId, told.Key), (notice.data![PushNotice.UserIdKey], notice.intent!.challenge_key));
    }

    [Fact]
    public async Task An_acceptance_too_late_or_after_the_challenger_left_says_no_with_their_availability()
    {
        var (a, b) = await Friends();
        Challenge(a, b.UserId);
        Challenged(a);
        Challenged(b);
        // One second past the lifetime, so the challenge has run out by the server's clock
        // although hardly any real time has passed.
        clock.Advance(TimeSpan.FromMilliseconds(ChallengeFriend.LifetimeMs + 1000));
        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        Assert.False(Accepted(b).Status);
        Assert.False(HearsChallenge(a));

        Challenge(a, b.UserId);
        // Waiting for b's copy makes sure the second challenge is live before the challenger
        // leaves, so the refusal below comes from the leaving and not from a missing challenge.
        Challenged(b);
        a.Dispose();
        players.Remove(a);
        await Task.Delay(200);
        Answer(b, ChallengeAnswer.Accepted, a.UserId);
        var refused = Accepted(b);
        Assert.False(refused.Status);
        // The refusal also carries a status number for the player who is gone, read from the same
        // reply.
        Assert.Equal(2, refused.ChallengedStatus);
    }
}
