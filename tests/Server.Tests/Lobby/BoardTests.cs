/*
 * Follows the leaderboards from the player's side: joined test players ask for boards, reward
 * notifications and claims, while scores are written straight into the database and time passes
 * only when a test advances the clock. At a reset the finished period's ranks turn into
 * notifications that each hold a bag, and claiming one by its id draws the bag and pays it into
 * the account. Two further tests cover the change of league and the renaming of a player. xUnit
 * makes a new instance for each test, so each has its own server.
 */
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>The boards, their resets and rank rewards, and the league ladder, over real sockets on a clock the test
/// moves.</summary>
public sealed class BoardTests : IAsyncLifetime
{
    /// <summary>A Sunday afternoon: the next midnight ends a day and a week at once.</summary>
    static readonly DateTimeOffset Sunday = new(2026, 3, 8, 15, 0, 0, TimeSpan.Zero);

    readonly ManualClock clock = new(Sunday);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync(clock: clock);

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// The exchange is chosen by board, and the same one must supply both the command and the name.
    /// A reply without a board throws with its content, instead of failing later on a null.
    /// </summary>
    static LeaderboardContent Board(TestPlayer p, int board)
    {
        var exchange = LeaderBoardList.Of(board);
        var reply = p.Ask(exchange.Command, LeaderBoardList.Request(board, p.UserId), exchange.Name);
        return LeaderBoardList.ReadReply(reply) ?? throw new InvalidOperationException("no board in " + reply);
    }

    /// <summary>
    /// 3 is the type the rank rewards carry, the same one by which the availability reply is
    /// filtered further down. OfType also drops null entries.
    /// </summary>
    static List<NotificationClass> Rewards(TestPlayer p) =>
        [.. Notifications.ReadReply(p.Ask("get_notifications", Notifications.Request(p.UserId, 3)))!.OfType<NotificationClass>()];

    static ParamObject Claim(TestPlayer p, string id, int rank = 1) =>
        p.Ask(ClaimLeaderReward.Exchange.Command, ClaimLeaderReward.Request(p.UserId, id, rank));

    static readonly Penalty.Server.Content.BoardTable Table =
        Penalty.Server.Content.ServerContent.Load(Penalty.Server.Content.ServerContent.DefaultFolder).Boards;

    /// <summary>
    /// Adds to the period that holds at the test's clock, so calls before and after an advance over
    /// midnight land in different periods.
    /// </summary>
    void Score(string userId, int board, int points) => server.Database.Write(tx =>
        tx.AddScore(board, BoardPeriods.Period(Table, board, clock.GetUtcNow()), userId, points,
            clock.GetUtcNow().ToUnixTimeMilliseconds()));

    [Fact]
    public async Task A_lone_new_player_meets_a_full_board_and_two_players_see_the_same_ranks()
    {
        using var first = await TestPlayer.JoinAsync(server);
        using var second = await TestPlayer.JoinAsync(server);
        // Only the second player scores. These 5 points are enough to stand ahead of the first
        // player, who has none.
        Score(second.UserId, BoardKind.Daily, 5);

        var daily = Board(first, BoardKind.Daily);
        var top = daily.Top100!;
        // The list is cut to 100 rows, but the board behind it is longer: 152 with the two
        // players, so 150 of them are bots.
        Assert.Equal(100, top.Count);
        Assert.True(top.Zip(top.Skip(1)).All(p => p.First.xp >= p.Second.xp), "best first");
        Assert.True(top.All(r => r.weeklyXp == 0 && !string.IsNullOrEmpty(r.name)));
        // The player has not scored: behind everyone, yet with a rank, on a board of the bots and both players.
        Assert.Equal((152L, 152L, 0), (daily.UserRank, daily.NumberOfPlayers, daily.UserCurrentXP));
        Assert.Equal(9 * 3600, daily.TimeDifference);
        var weekly = Board(first, BoardKind.Weekly);
        // A daily row fills xp and a weekly row weeklyXp, with the other left at 0, so code that
        // reads a row must choose the field by its board.
        Assert.True(weekly.Top100!.All(r => r.xp == 0) && weekly.Top100![0].weeklyXp > top[0].xp);
        Assert.Equal(9 * 3600, weekly.TimeDifference);

        var seen = Board(second, BoardKind.Daily);
        Assert.Equal(daily.Top100!.Select(r => r.userId), seen.Top100!.Select(r => r.userId));
        Assert.True(seen.UserRank < daily.UserRank);
        // Asking again while the clock stands still gives the same rank: looking at a board does
        // not alter it.
        Assert.Equal(daily.UserRank, Board(first, BoardKind.Daily).UserRank);

        // A row's profile: four skills with their most, and the viewer recorded.
        var profile = LeaderProfile.ReadReply(first.Ask(LeaderProfile.Exchange.Command,
            LeaderProfile.Request(first.UserId, top[0].userId!)))!;
        Assert.Equal(4, profile.skillsData!.Count(s => s.totalAttr > 0 && s.playerAttr > 0));
        Assert.True(profile.profileStatsData!.totalMatches > 0);
        Assert.Equal(1L, server.Database.Read(tx => tx.Scalar(
            "SELECT COUNT(*) FROM profile_views WHERE viewer_id = $v AND viewed_id = $u",
            ("$v", first.UserId), ("$u", top[0].userId!))));

        // Later in the day the bots have scored more, and a top score is first.
        clock.Advance(TimeSpan.FromHours(6));
        // It is now 21:00 on the same day, so this is the same period further on and not a new
        // one.
        var later = Board(first, BoardKind.Daily);
        Assert.True(later.Top100!.Sum(r => r.xp) > top.Sum(r => r.xp));
        // A million lies above any score the bots show here, so rank 1 does not depend on their
        // exact values.
        Score(first.UserId, BoardKind.Daily, 1_000_000);
        var best = Board(first, BoardKind.Daily);
        Assert.Equal((1L, first.UserId), (best.UserRank, best.Top100![0].userId));
    }

    [Fact]
    public async Task A_reset_on_a_weeks_end_queues_both_rank_rewards_each_claimed_once_by_its_own_id()
    {
        using var player = await TestPlayer.JoinAsync(server);
        using var other = await TestPlayer.JoinAsync(server);
        Board(player, BoardKind.Daily);
        Score(player.UserId, BoardKind.Daily, 1_000_000);
        Score(player.UserId, BoardKind.Weekly, 1_000_000);
        // While a period runs there is nothing to claim; a leading place counts only once the
        // period is over.
        Assert.Empty(Rewards(player));

        clock.Advance(TimeSpan.FromHours(9));
        var rewards = Rewards(player);
        // Reading must neither use up a reward nor queue it again, so the second answer has to
        // bring the same ids. They are compared by id because each reply is read into new objects.
        Assert.Equal(rewards, Rewards(player), (a, b) => a.notificationId == b.notificationId);
        // The friends tab's availability reply brings the same rewards, and keeps them open.
        var available = FriendsAvailability.ReadReply(player.Ask(FriendsAvailability.Exchange.Command,
            FriendsAvailability.Request(player.UserId), FriendsAvailability.Exchange.Name)).Notifications!;
        Assert.Equal(rewards.Select(r => r.notificationId),
            available.Where(n => n?.notificationType == 3).Select(n => n!.notificationId));
        Assert.Equal(rewards.Count, Rewards(player).Count);
        var bags = rewards.Select(n => Json.Read<LeaderRewardBag>(n.notificationContent!)!).ToList();
        // Rank 1 earns a PRO bag on either board. Order() sorts the entries, so the test does not
        // depend on which reward is delivered first.
        Assert.Equal([(0, 1, "PRO"), (1, 1, "PRO")],
            bags.Select(b => (b.leaderBoardType, b.rank, b.bagName)).Order().ToList());
        Assert.Empty(Rewards(other));
        // Left unclaimed for a month, the rewards are still delivered.
        clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(rewards.Select(r => r.notificationId), Rewards(player).Select(r => r.notificationId));

        // Another player's notification, a made-up one, or a rank the player did not reach gains nothing.
        Assert.Equal("", Claim(other, rewards[0].notificationId!).GetUtfString("cardDetails"));
        Assert.Equal("", Claim(player, "999999").GetUtfString("cardDetails"));
        // The balance is taken after the refused claims. From here won adds up the coins of each
        // bag, and the account in each reply must show the starting balance plus everything won so
        // far.
        var coins = server.Database.Read(tx => tx.Find(player.UserId)!.currentCoins);
        long won = 0;
        foreach (var reward in rewards)
        {
            var claimed = ClaimLeaderReward.ReadReply(Claim(player, reward.notificationId!, rank: 1));
            Assert.NotNull(claimed);
            // The reply names the bag it drew, so that the bag scene opens this reward's bag.
            Assert.Equal(Json.Read<LeaderRewardBag>(reward.notificationContent!)!.bagName, claimed.Value.BagName);
            var coinCards = claimed.Value.Cards.Where(c => c.cardType == "coin").ToList();
            Assert.NotEmpty(coinCards);
            won += coinCards.Sum(c => long.Parse(c.value!, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(coins + won, claimed.Value.Account.currentCoins);
        }
        Assert.Equal(coins + won, server.Database.Read(tx => tx.Find(player.UserId)!.currentCoins));
        // The same id claimed a second time is answered with an empty text, and the balance stays
        // as it was.
        Assert.Equal("", Claim(player, rewards[0].notificationId!).GetUtfString("cardDetails"));
        Assert.Equal(coins + won, server.Database.Read(tx => tx.Find(player.UserId)!.currentCoins));
        Assert.Empty(Rewards(player));
        // A collected reward leaves nothing behind.
        Assert.Equal(0L, server.Database.Read(tx => (long)tx.Scalar(
            "SELECT COUNT(*) FROM notifications WHERE user_id = $id", ("$id", player.UserId))!));
        // The new day and week start empty of the players' scores.
        Assert.Equal(0, Board(player, BoardKind.Weekly).UserCurrentXP);
    }

    [Fact]
    public async Task The_league_follows_the_rating_and_a_change_is_sent_once()
    {
        using var player = await TestPlayer.JoinAsync(server);
        // Each call also counts as telling the player: a reply gives the league last told and the
        // present one, and the next reply starts from there. The order of the three calls below
        // therefore matters.
        LeagueNetworkObject League() => LeagueDetails.ReadReply(
            player.Ask(LeagueDetails.Exchange.Command, LeagueDetails.Request(player.UserId)))!;

        var first = League();
        Assert.Equal((21, 21, 0, 0), (first.leagueNameList!.Count, first.colorCodeList!.Count,
            first.oldLeagueIndex, first.newLeagueIndex));
        server.Database.Write(tx =>
        {
            var account = tx.Find(player.UserId)!;
            // 1700 falls into the league at index 4. The change is noticed at the next request,
            // which answers 0 and 4; the one after it answers 4 and 4.
            account.rankingForMatchMaking = 1700;
            tx.Save(account, clock);
        });
        var changed = League();
        Assert.Equal((0, 4), (changed.oldLeagueIndex, changed.newLeagueIndex));
        var again = League();
        Assert.Equal((4, 4), (again.oldLeagueIndex, again.newLeagueIndex));
    }

    [Fact]
    public async Task A_name_too_long_is_refused_with_an_acknowledged_no()
    {
        using var player = await TestPlayer.JoinAsync(server);
        var reply = player.Ask("update_name", UpdateName.Request(player.UserId, new string('a', 500)));
        Assert.Equal((200, false), (reply.GetInt("ack_message"), reply.GetBool("result")));
        // Markup is no ground for a refusal: the name is stored exactly as it was sent.
        var tags = player.Ask("update_name", UpdateName.Request(player.UserId, "<b>Bo</b>"));
        Assert.True(tags.GetBool("result"));
        Assert.Equal("<b>Bo</b>", server.Database.Read(tx => tx.Find(player.UserId)!.userName));
    }
}
