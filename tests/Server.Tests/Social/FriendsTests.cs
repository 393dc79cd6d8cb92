/*
 * Runs friend requests, gifts, suggestions and profile views through real lobby connections, with
 * a new server for each test. The small helpers send one request and wait for its reply, so a step
 * is finished on the server before the next begins; events the server sends unasked are read with
 * Next or ruled out with Hears. Some reads change what they read: listing received requests clears
 * the unseen count, and reading the availability hands out the waiting notices. Their order is
 * therefore part of a test. Tests that depend on days or delays move a manual clock.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

public sealed class FriendsTests
{
    /// <summary>
    /// Waits for the reply under the exchange's name, so the returned parameters are the server's
    /// answer to this request.
    /// </summary>
    static ParamObject Ask(TestPlayer p, ParamObject request, LobbyExchange exchange) =>
        p.Ask(exchange.Command, request, exchange.Name);

    /// <summary>
    /// True when the server took the request. A repeated request, or one to somebody who is already
    /// a friend, gives false.
    /// </summary>
    static bool Request(TestPlayer from, string to) =>
        FriendRequestSend.ReadReply(Ask(from, FriendRequestSend.Request(from.UserId, to, false),
            FriendRequestSend.Exchange));

    /// <summary>
    /// The two answers to all requests at once name no sender, so the sender argument matters only
    /// for a single accept or reject.
    /// </summary>
    static ParamObject Answer(TestPlayer p, LobbyExchange answer, string sender = "") =>
        Ask(p, answer == FriendRequestAnswer.AcceptAll || answer == FriendRequestAnswer.RejectAll
            ? FriendRequestAnswer.RequestAll(answer, p.UserId)
            : FriendRequestAnswer.Request(answer, p.UserId, sender, 5), answer);

    /// <summary>
    /// The exclamation marks check nothing at run time: a part missing from the reply fails only
    /// where a test uses it.
    /// </summary>
    static (FriendsDetails Friends, List<UserStatusInfo> Availability, FriendsDetails Suggestions) Latest(TestPlayer p)
    {
        var (friends, availability, suggestions) = FriendsAndLatest.ReadReply(
            Ask(p, FriendsAndLatest.Request(p.UserId), FriendsAndLatest.Exchange));
        return (friends!, availability!, suggestions!);
    }

    /// <summary>
    /// The notices come out once: a second call does not repeat them. A test that needs both the
    /// notices and the gifts should keep the result of one call.
    /// </summary>
    static FriendsAvailability.Contents Availability(TestPlayer p) =>
        FriendsAvailability.ReadReply(Ask(p, FriendsAvailability.Request(p.UserId), FriendsAvailability.Exchange));

    static List<string?> Ids(FriendsDetails d) => [.. d.friends!.Select(f => f.userId)];

    static int Unseen(TestServer s, string id) => s.Database.Write(tx => tx.Find(id)!.unseenFriendRequestCount);

    /// <summary>
    /// Makes the friendship through a real request and acceptance. Both players are handed over
    /// still joined, and the caller has to dispose them.
    /// </summary>
    static async Task<(TestPlayer A, TestPlayer B)> Friends(TestServer server)
    {
        var a = await TestPlayer.JoinAsync(server);
        var b = await TestPlayer.JoinAsync(server);
        Assert.True(Request(a, b.UserId));
        Answer(b, FriendRequestAnswer.Accept, a.UserId);
        return (a, b);
    }

    [Fact]
    public async Task A_request_is_counted_listed_and_accepted_into_a_friendship_on_both_sides()
    {
        await using var server = await TestServer.StartAsync();
        using var a = await TestPlayer.JoinAsync(server);
        using var b = await TestPlayer.JoinAsync(server);

        Assert.True(Request(a, b.UserId));
        // The second request is refused and not counted either, so the unseen count below is 1 and
        // not 2.
        Assert.False(Request(a, b.UserId));
        Assert.Equal(1, Unseen(server, b.UserId));
        Assert.Equal([b.UserId], PendingSent.ReadReply(Ask(a, PendingSent.Request(a.UserId), PendingSent.Exchange)));
        var received = PendingReceived.ReadReply(Ask(b, PendingReceived.Request(b.UserId), PendingReceived.Exchange))!;
        Assert.Equal(a.UserId, Assert.Single(received).userId);
        // Listing the received requests set the count back to 0, although the request is still
        // unanswered.
        Assert.Equal(0, Unseen(server, b.UserId));

        var (friends, availability) = FriendRequestAnswer.ReadAcceptReply(Answer(b, FriendRequestAnswer.Accept,
            a.UserId));
        Assert.Equal([a.UserId], Ids(friends!));
        Assert.Equal(1, Assert.Single(availability!).availibilityStatus);
        Assert.Equal([b.UserId], Ids(Latest(a).Friends));
        // Checked as raw text: with nothing pending the reply holds an empty JSON list, not a
        // missing value.
        Assert.Equal("[]", Ask(a, PendingSent.Request(a.UserId), PendingSent.Exchange).GetUtfString("get_sent_list"));

        // The sender hears of it once, with the new friend's record.
        var notices = Availability(a).Notifications!;
        // An acceptance is notice type 4 and its content is the friend's record as JSON. A
        // removal, type 5 in a later test, carries just the remover's id as plain text.
        Assert.Equal((4, b.UserId), (Assert.Single(notices).notificationType,
            Json.Read<FriendInfo>(notices[0].notificationContent!)!.userId));
        Assert.Empty(Availability(a).Notifications!);
    }

    [Fact]
    public async Task A_player_in_the_lobby_hears_a_request_to_them_and_an_acceptance_of_theirs_at_once()
    {
        await using var server = await TestServer.StartAsync();
        using var a = await TestPlayer.JoinAsync(server);
        using var b = await TestPlayer.JoinAsync(server);
        using var c = await TestPlayer.JoinAsync(server);

        Assert.True(Request(a, b.UserId));
        Assert.True(Request(c, b.UserId));
        var heard = b.Next<ExtensionResponseEvent>(e => e.Cmd == RequestReceived.Exchange.Name);
        Assert.Equal(a.UserId, Assert.Single(RequestReceived.Read(heard.Params).Senders!).userId);
        // Each event lists all the waiting senders, not only the newest: the first holds a, the
        // second a and then c, with an unseen count of 2.
        heard = b.Next<ExtensionResponseEvent>(e => e.Cmd == RequestReceived.Exchange.Name);
        var (senders, unseen) = RequestReceived.Read(heard.Params);
        Assert.Equal([a.UserId, c.UserId], senders!.Select(f => f.userId!));
        Assert.Equal(2, unseen);

        Answer(b, FriendRequestAnswer.Accept, a.UserId);
        var accepted = a.Next<ExtensionResponseEvent>(e => e.Cmd == FriendListChanged.Exchange.Name);
        var (friends, availability) = FriendListChanged.Read(accepted.Params);
        Assert.Equal([b.UserId], Ids(friends!));
        Assert.Equal(1, Assert.Single(availability!).availibilityStatus);
        // Nobody else is told, and a refused request tells nobody.
        Assert.False(c.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(300),
            e => e.Cmd == FriendListChanged.Exchange.Name));
        // a and b are friends by now, so this request is refused and b must hear nothing of it.
        Assert.False(Request(a, b.UserId));
        Assert.False(b.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(300),
            e => e.Cmd == RequestReceived.Exchange.Name));
    }

    [Fact]
    public async Task A_lying_client_changes_nothing_and_still_hears_a_200()
    {
        await using var server = await TestServer.StartAsync();
        using var a = await TestPlayer.JoinAsync(server);
        using var b = await TestPlayer.JoinAsync(server);
        using var c = await TestPlayer.JoinAsync(server);
        Assert.True(Request(c, b.UserId));

        // The order matters: the gift sent to somebody who is no friend is replies[6] and the
        // claim is replies[7], and both are read by index below. A case added before them shifts
        // those numbers.
        var replies = new[]
        {
            // Accepting a request never sent, and one that names another sender.
            Answer(a, FriendRequestAnswer.Accept, b.UserId),
            Ask(a, FriendRequestAnswer.Request(FriendRequestAnswer.Accept, b.UserId, c.UserId, 5),
                FriendRequestAnswer.Accept),
            Ask(a, FriendByLink.Request(a.UserId, a.UserId), FriendByLink.Exchange),
            Ask(a, FriendByLink.Request(a.UserId, "nobody"), FriendByLink.Exchange),
            Ask(a, FriendRequestSend.Request(a.UserId, a.UserId, false), FriendRequestSend.Exchange),
            Ask(a, FriendRequestSend.Request(a.UserId, "nobody", false), FriendRequestSend.Exchange),
            Ask(a, Gifts.Request(Gifts.Send, a.UserId, b.UserId, 5), Gifts.Send),
            Ask(a, Gifts.Request(Gifts.Claim, a.UserId, b.UserId, 5), Gifts.Claim),
        };

        // The 200 is the same for a refusal as for a success, so what follows checks the stored
        // state and the gift replies' own contents.
        Assert.All(replies, r => Assert.Equal(200, r.GetInt("ack_message")));
        Assert.Empty(Latest(a).Friends.friends!);
        Assert.Empty(Latest(b).Friends.friends!);
        // The second case had a accept c's request in b's name. That c is still waiting shows the
        // request was neither accepted nor used up.
        Assert.Equal([c.UserId], PendingReceived.ReadReply(
            Ask(b, PendingReceived.Request(b.UserId), PendingReceived.Exchange))!.Select(f => f.userId));
        Assert.False(Gifts.ReadSendReply(replies[6]).Sent);
        Assert.Null(Gifts.ReadClaimReply(replies[7]).Item);
    }

    [Fact]
    public async Task Removal_and_rejection_end_it_on_both_sides_and_tell_the_removed_friend()
    {
        await using var server = await TestServer.StartAsync();
        var (a, b) = await Friends(server);
        using var c = await TestPlayer.JoinAsync(server);
        using var d = await TestPlayer.JoinAsync(server);
        // Friends hands over joined players, so these two variables exist only to dispose them
        // when the test ends.
        using var _ = a;
        using var __ = b;

        Assert.True(Ask(a, FriendRemoval.Request(a.UserId, b.UserId, "B", 5), FriendRemoval.Exchange).GetBool("result"));
        Assert.Empty(Latest(a).Friends.friends!);
        Assert.Empty(Latest(b).Friends.friends!);
        var removed = Availability(b).Notifications!.Single(n => n.notificationType == 5);
        Assert.Equal(a.UserId, removed.notificationContent);
        // In the lobby, the removed friend hears of it at once too.
        var told = FriendListChanged.Read(b.Next<ExtensionResponseEvent>(e => e.Cmd == FriendListChanged.Exchange.Name)
            .Params);
        Assert.Empty(told.Friends!.friends!);

        // The requests are sent in the order c, d, b, and the list keeps it: once c is rejected, d
        // and b remain in that order. b can ask again although the friendship was just ended.
        Request(c, a.UserId);
        Request(d, a.UserId);
        Request(b, a.UserId);
        Assert.True(Answer(a, FriendRequestAnswer.Reject, c.UserId).GetBool("result"));
        Assert.Equal([d.UserId, b.UserId], PendingReceived.ReadReply(
            Ask(a, PendingReceived.Request(a.UserId), PendingReceived.Exchange))!.Select(f => f.userId));
        Assert.True(Answer(a, FriendRequestAnswer.RejectAll).GetBool("result"));
        Assert.Equal("[]", Ask(a, PendingReceived.Request(a.UserId), PendingReceived.Exchange)
            .GetUtfString("get_received_request"));
        Assert.Empty(Latest(a).Friends.friends!);
        // A rejection does not bar the sender: c, turned down above, asks again at once and is
        // taken.
        Assert.True(Request(c, a.UserId));
        Answer(a, FriendRequestAnswer.AcceptAll);
        Assert.Equal([a.UserId], Ids(Latest(c).Friends));
    }

    [Fact]
    public async Task Gifts_go_once_a_day_within_the_limit_and_a_claim_gives_one_item_and_returns_a_gift()
    {
        // Starting at noon leaves the test's first part well inside one day; the clock moves only
        // where the test moves it.
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(clock: clock);
        var (a, b) = await Friends(server);
        using var _ = a;
        using var __ = b;
        bool Send(TestPlayer from, TestPlayer to) =>
            Gifts.ReadSendReply(Ask(from, Gifts.Request(Gifts.Send, from.UserId, to.UserId, 5), Gifts.Send)).Sent;

        Assert.True(Send(a, b));
        // One gift a day to the same friend, so the second is refused although the day's limit is
        // not reached.
        Assert.False(Send(a, b));
        var seen = Availability(b);
        Assert.Equal([a.UserId], seen.ReceivedGifts);
        Assert.Empty(seen.SentGifts!);
        Assert.Equal([b.UserId], Availability(a).SentGifts);

        // The reply names the friend the gift came from, the item gained and whether a gift went
        // back in return.
        var (friend, item, returned) = Gifts.ReadClaimReply(
            Ask(b, Gifts.Request(Gifts.Claim, b.UserId, a.UserId, 5), Gifts.Claim));
        Assert.Equal((a.UserId, 1, true), (friend, item!.consumableCount, returned));
        Assert.Equal(1, server.Database.Write(tx => tx.Inventory(b.UserId)
            .Where(i => i.consumableId == item.consumableId).Sum(i => i.consumableCount)));
        // The claim is recorded under the sender's id and the day number, which is whole days
        // since the Unix epoch. At this clock's start the division gives 20513, and it stays 20513
        // until midnight UTC, so a gift from the same friend on the next day has another key.
        Assert.True(server.Database.Write(tx => tx.Recorded(b.UserId, "claim_gift", a.UserId + "@" +
            clock.Now.ToUnixTimeSeconds() / 86400)));
        Assert.Null(Gifts.ReadClaimReply(Ask(b, Gifts.Request(Gifts.Claim, b.UserId, a.UserId, 5), Gifts.Claim)).Item);
        // The gift returned by the claim now waits for a, while the claimed one has left b's list.
        Assert.Equal([b.UserId], Availability(a).ReceivedGifts);
        Assert.Empty(Availability(b).ReceivedGifts!);

        // Past the day's limit nothing more goes, until the next day.
        var others = new List<TestPlayer>();
        // Five more friends are needed to pass the limit, because each friend can be sent only one
        // gift a day.
        for (var i = 0; i < 5; i++)
        {
            var other = await TestPlayer.JoinAsync(server);
            others.Add(other);
            Request(other, a.UserId);
        }
        Answer(a, FriendRequestAnswer.AcceptAll);
        // The limit is five a day: the gift to b was the first, four more go and the fifth of
        // these is refused as the sixth. The sends run one by one as Assert.Equal walks the
        // sequence, so the refusal falls on the last player.
        Assert.Equal([true, true, true, true, false], others.Select(o => Send(a, o)));
        // The next day brings a new allowance, and the player who was refused yesterday gets the
        // gift.
        clock.Now = clock.Now.AddDays(1);
        Assert.True(Send(a, others[4]));
        foreach (var other in others) other.Dispose();
    }

    [Fact]
    public async Task A_lone_player_meets_simulated_friends_who_accept_after_a_while_and_send_gifts()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(clock: clock);
        using var lone = await TestPlayer.JoinAsync(server);

        var suggestions = Latest(lone).Suggestions.friends!;
        Assert.NotEmpty(suggestions);
        // No other player has joined this server, so the suggestions can be filled only with
        // simulated friends.
        Assert.All(suggestions, s => Assert.Equal((int)FriendCategory.BOT_FRIEND, s.friendCategory));
        var bot = suggestions[0];
        Assert.True(Request(lone, bot.userId!));
        // The request was taken but not accepted yet. The clock has not moved, so the friend list
        // must still be empty.
        Assert.Empty(Latest(lone).Friends.friends!);

        clock.Now = clock.Now.AddMinutes(5);
        var (friends, availability, _) = Latest(lone);
        Assert.Equal([bot.userId], Ids(friends));
        // A simulated friend's availability is not fixed, so the test accepts the whole range from
        // 1 to 3.
        Assert.InRange(Assert.Single(availability).availibilityStatus, 1, 3);
        var contents = Availability(lone);
        Assert.Equal([bot.userId!], contents.ReceivedGifts);
        // The same type of notice as when a real player accepts, so the client needs no separate
        // case for it.
        Assert.Equal(4, Assert.Single(contents.Notifications!).notificationType);
        var claim = Gifts.ReadClaimReply(Ask(lone, Gifts.Request(Gifts.Claim, lone.UserId, bot.userId, 6), Gifts.Claim));
        Assert.NotNull(claim.Item);

        // A few of the house look at the profile once a day: the same ones all day, others the next.
        List<FriendInfo> Viewers() => Json.Read<List<FriendInfo>>(Ask(lone, ViewedUsers.Request(lone.UserId),
            ViewedUsers.Exchange).GetUtfString(ViewedUsers.List)!)!;
        var today = Viewers();
        Assert.Equal(2, today.Count);
        Assert.All(today, v => Assert.StartsWith("bot-friend-", v.userId));
        clock.Now = clock.Now.AddHours(3);
        // Gives the server a request to act on after three hours of the same day, so that extra
        // views would show up if it added them.
        Latest(lone);
        // Reads the stored times directly, because the reply gives the viewers but the test needs
        // to know when each view was made. Ordering by viewer makes two readings comparable item
        // by item.
        List<long> Times() => server.Database.Read(tx => tx.Query(
            "SELECT viewed_at FROM profile_views WHERE viewed_id = $me ORDER BY viewer_id", r => r.GetInt64(0),
            ("$me", lone.UserId)));
        var seen = Times();
        Assert.Equal(today.Select(v => v.userId), Viewers().Select(v => v.userId));
        // Listing the viewers adds no view and renews no time.
        Assert.Equal(seen, Times());
        clock.Now = clock.Now.AddDays(1);
        Latest(lone);
        // Counts only the rows newer than the latest of the day before, since yesterday's views
        // may still be stored.
        Assert.Equal(2, Times().Count(t => t > seen.Max()));

        // A request of the house's own, once accepted, makes a house friend on both sides.
        var asker = suggestions.First(s => s.userId != bot.userId).userId!;
        // A simulated player has no connection to send from, so its request is written to the
        // database. The lone player then answers it in the usual way.
        server.Database.Write(tx => tx.AddFriendRequest(asker, lone.UserId, clock));
        Answer(lone, FriendRequestAnswer.Accept, asker);
        Assert.Equal((int)FriendCategory.BOT_FRIEND,
            Latest(lone).Friends.friends!.Single(f => f.userId == asker).friendCategory);
        // The other half of the friendship is read from its table, as there is no client to ask on
        // the simulated player's side.
        Assert.Equal([lone.UserId], server.Database.Read(tx => tx.Query(
            "SELECT friend_id FROM friendships WHERE friend_id = $me AND category = 6 AND user_id = $bot",
            r => r.GetString(0), ("$me", lone.UserId), ("$bot", asker))));
    }

    [Fact]
    public async Task A_profile_view_lists_the_viewer_and_old_views_are_forgotten()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(clock: clock);
        using var viewer = await TestPlayer.JoinAsync(server);
        using var viewed = await TestPlayer.JoinAsync(server);
        string Viewers() => Ask(viewed, ViewedUsers.Request(viewed.UserId), ViewedUsers.Exchange)
            .GetUtfString(ViewedUsers.List)!;

        Assert.Equal("[]", Viewers());
        // Asking for the profile is what records the view; the viewer sends nothing else.
        var profile = FriendProfile.ReadReply(Ask(viewer, FriendProfile.Request(viewer.UserId, viewed.UserId, 5),
            FriendProfile.Exchange));
        Assert.Equal(viewed.UserId, profile!.profileInfoData!.userID);
        Assert.Equal(viewer.UserId, Assert.Single(Json.Read<List<FriendInfo>>(Viewers())!).userId);

        // Eight days is past the time a view is kept. The test does not pin down the exact day on
        // which it goes.
        clock.Now = clock.Now.AddDays(8);
        Assert.Equal("[]", Viewers());
    }
}
