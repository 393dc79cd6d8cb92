/*
 * Sends one player's challenge and achievement requests to a test server and compares the replies,
 * the stored rows and the gems. Most tests fix the day's list with Hold, claim from it with Claim
 * and read it again with Today. A challenge id is the letter d, the day's number, a hyphen and the
 * catalogue row; Day follows the clock, so an id of the old day must be built before the clock
 * passes midnight. Each test has its own server, player and clock.
 */
using Penalty.Rules.Competition;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>Daily challenges and achievements on the server's clock: claims, bought sets, achievement bags, the
/// day's turn, and a device that claims what it has not earned.</summary>
public sealed class ChallengeTests : IAsyncLifetime
{
    static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
    readonly ManualClock clock = new(Start);
    TestServer server = null!;
    TestPlayer player = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(clock: clock);
        player = await TestPlayer.JoinAsync(server);
    }

    public async Task DisposeAsync()
    {
        player.Dispose();
        await server.DisposeAsync();
    }

    string Id => player.UserId;
    static ChallengeTable Table => Penalty.Tests.Server.Match.MatchRig.Content.Challenges;
    long Day => ChallengeBook.Day(clock);
    int Gems => server.Database.Write(tx => tx.Find(Id)!.cash);

    List<ChallengeObject> Today() =>
        ChallengeLists.Read(player.Ask("get_challenges", GetChallenges.Request(Id)).GetUtfString(GetChallenges.Today));

    /// <summary>Makes today's list these catalogue rows, in order, with their parts done.</summary>
    void Hold(params (string Row, int Parts)[] rows) => server.Database.Write(tx =>
    {
        // The day's own list is asked for first; only then are the rows deleted and replaced, so
        // the given rows are the whole list. The index i gives each row its place, on which the
        // tests that read Today()[0] rely.
        ChallengeBook.Today(tx, Id, Table, clock);
        tx.Run("DELETE FROM daily_challenges WHERE user_id = $user", ("$user", Id));
        for (var i = 0; i < rows.Length; i++)
            tx.AddDaily(Id, Day, new DailyRecord($"d{Day}-{rows[i].Row}", rows[i].Row, i, 0, rows[i].Parts, false));
    });

    (int Gems, int Price) Claim(string challengeId) => ClaimRewardsForChallenge.ReadReply(
        player.Ask(ClaimRewardsForChallenge.Exchange.Name, ClaimRewardsForChallenge.Request(Id, challengeId)));

    /// <summary>The pass of the season the player is on, as a settled store purchase records it.</summary>
    void GivePass()
    {
        // The pass is keyed by season, so the number is asked from the server and not assumed. The
        // entry's two amounts are 0, so it records the pass without moving coins or gems.
        var season = SeasonDetails.ReadReply(player.Ask("get_season_details", SeasonDetails.Request(Id))).Season!;
        server.Database.Write(tx => tx.Record(Id, Penalty.Server.Lobby.Seasons.SeasonTrack.PassReason,
            Penalty.Server.Lobby.Seasons.SeasonTrack.PassKey(season.seasonNumber), 0, 0, clock));
    }

    [Fact]
    public void A_day_holds_its_share_of_premium_challenges_and_keeps_them_until_midnight_UTC()
    {
        var today = Today();
        Assert.Equal(Table.dailyCount, today.Count);
        Assert.Equal(Table.premiumPerDay, today.Count(c => c.premiumChallenge));
        Assert.All(today, c => Assert.Equal(ChallengeState.NotStarted, c.challengeState));
        Assert.All(today, c => Assert.Equal(2, c.rewards!.Length));

        // Counted from noon, 11.9 hours is 23:54 and 0.2 more is 00:06 of the next day, so
        // midnight falls between the two readings.
        clock.Advance(TimeSpan.FromHours(11.9));
        Assert.Equal(today.Select(c => c.challengeId), Today().Select(c => c.challengeId));
        clock.Advance(TimeSpan.FromHours(0.2));
        Assert.Empty(Today().Select(c => c.challengeId).Intersect(today.Select(c => c.challengeId)));
    }

    [Fact]
    public void A_finished_challenge_pays_its_gems_once_and_the_books_hold()
    {
        Hold(("win2", 2), ("play3", 1));
        var before = Gems;

        // The price stays 0 because play3 is still unclaimed: a further set is offered only when
        // the player has nothing left to claim.
        Assert.Equal((3, 0), Claim($"d{Day}-win2"));
        Assert.Equal((0, 0), Claim($"d{Day}-win2"));
        Assert.Equal(before + 3, Gems);
        Assert.Equal(ChallengeState.Claimed, Today()[0].challengeState);
        Books.AssertBalanced(server.Database, Id);
        // Its medals, once, toward the season's next tier.
        var season = SeasonDetails.ReadReply(player.Ask("get_season_details", SeasonDetails.Request(Id)));
        // Two claims were sent but the medals stand at 8, so the refused one added none.
        Assert.Equal((8, 8, 0), (season.Medals, season.TotalMedals, season.Season!.currentLevel));
    }

    [Theory]
    [InlineData("play3", 2, false, "unfinished")]
    [InlineData("win4", 4, false, "premium without the pass")]
    [InlineData("nothing", 9, false, "unknown")]
    public void A_claim_the_player_has_not_earned_grants_nothing(string row, int parts, bool pass, string why)
    {
        // For the unknown case a real row, play3, is held with 9 parts, and the claim then names
        // an id that is not in the list.
        Hold((row is "nothing" ? "play3" : row, parts));
        if (pass) GivePass();
        var before = Gems;

        Assert.True(Claim($"d{Day}-{row}").Gems == 0, why);
        Assert.Equal(0, Claim(new string('x', 200)).Gems);
        Assert.Equal(before, Gems);
        Assert.DoesNotContain(Today(), c => c.rewardClaimed);
    }

    [Fact]
    public void A_premium_challenge_is_claimed_with_the_pass_and_yesterdays_finished_one_for_one_more_day()
    {
        Hold(("win4", 4), ("goals5", 5));
        GivePass();
        Assert.Equal(5, Claim($"d{Day}-win4").Gems);

        var yesterday = $"d{Day}-goals5";
        clock.Advance(TimeSpan.FromDays(1));
        // The finished challenge has left the list with its day, yet its id can still be claimed,
        // once, for its 2 gems.
        Assert.DoesNotContain(Today(), c => c.challengeId == yesterday);
        Assert.Equal(2, Claim(yesterday).Gems);
        Assert.Equal(0, Claim(yesterday).Gems);
        Books.AssertBalanced(server.Database, Id);
    }

    [Fact]
    public void Without_the_pass_a_premium_challenge_does_not_hold_back_the_further_set()
    {
        Hold(("play3", 3), ("win4", 4));
        // The refused claim answers with price 0 because play3 is still open. Once play3 is
        // claimed only the premium row is left, which a player without the pass cannot claim, and
        // so the price appears.
        Assert.Equal(0, Claim($"d{Day}-win4").Price);
        Assert.Equal(Table.newSetPrice, Claim($"d{Day}-play3").Price);

        // With the pass the premium challenge is the player's to claim first.
        GivePass();
        Hold(("bags1", 1), ("goals12", 12));
        Assert.Equal(0, Claim($"d{Day}-bags1").Price);
        Assert.Equal(Table.newSetPrice, Claim($"d{Day}-goals12").Price);
    }

    [Fact]
    public void A_further_set_is_sold_only_once_the_day_is_claimed_at_the_servers_price_while_sets_last()
    {
        Books.Set(server.Database, Id, 0, 100);
        Hold(("play3", 3), ("bags1", 0));
        List<ChallengeObject> Buy() => GetNewChallengesByGem.ReadReply(
            player.Ask(GetNewChallengesByGem.Exchange.Name, GetNewChallengesByGem.Request(Id)));

        Assert.Empty(Buy());
        var first = Claim($"d{Day}-play3");
        Assert.Equal((2, 0), (first.Gems, first.Price));
        // Marks the rows as claimed without paying their gems, which keeps the purse predictable.
        // The statement touches all players' rows, and this server has just the one.
        server.Database.Write(tx => tx.Run("UPDATE daily_challenges SET claimed = 1"));
        // A claim on a row already claimed pays nothing more but still reports the price of a
        // further set.
        Assert.Equal(Table.newSetPrice, Claim($"d{Day}-play3").Price);
        var purse = Gems;

        var held = Today().Select(c => c.challengeId).ToList();
        var added = Buy();
        Assert.Equal(Table.newSetCount, added.Count);
        Assert.Empty(added.Select(c => c.challengeId).Intersect(held));
        Assert.Equal(purse - Table.newSetPrice, Gems);
        Assert.Equal(held.Count + added.Count, Today().Count);
        // The set just bought is unclaimed, which blocks the next purchase just as the first list
        // did.
        Assert.Empty(Buy());

        server.Database.Write(tx => tx.Run("UPDATE daily_challenges SET claimed = 1"));
        Assert.Equal(Table.newSetCount, Buy().Count);
        server.Database.Write(tx => tx.Run("UPDATE daily_challenges SET claimed = 1"));
        // Everything is claimed again, but the day's sets are used up. Two were bought, so the sum
        // below holds only while newSetsPerDay is 2.
        Assert.Empty(Buy());
        Assert.Equal(purse - Table.newSetPrice * Table.newSetsPerDay, Gems);
        Books.AssertBalanced(server.Database, Id);
    }

    [Fact]
    public void A_further_set_needs_the_gems_in_the_purse()
    {
        Books.Set(server.Database, Id, 0, Table.newSetPrice - 1);
        Hold(("play3", 3));
        server.Database.Write(tx => tx.Run("UPDATE daily_challenges SET claimed = 1"));

        Assert.Empty(GetNewChallengesByGem.ReadReply(
            player.Ask(GetNewChallengesByGem.Exchange.Name, GetNewChallengesByGem.Request(Id))));
        Assert.Equal(Table.newSetPrice - 1, Gems);
    }

    [Fact]
    public void An_achievement_bag_needs_the_servers_own_count_and_keeps_the_parts_beyond_it()
    {
        var veteran = Table.Achievement("veteran")!;
        (IReadOnlyList<Penalty.Rules.Economy.CardDetailsContent> Cards, int Parts) Open(int deviceParts)
        {
            var (cards, next, account) = BagOpenOnAchievement.ReadReply(player.Ask(
                BagOpenOnAchievement.Exchange.Name, BagOpenOnAchievement.Request(Id, "veteran", deviceParts)));
            Assert.Equal(Table.achievementBag, next);
            Assert.NotNull(account);
            // The parts are read from the database after the request and not taken from the reply,
            // so they show the server's own count.
            return (cards, server.Database.Write(tx => tx.Achievements(Id)).GetValueOrDefault("veteran").Parts);
        }
        // The callback gives each catalogue row its amount; rows on another counter get 0 and do
        // not move.
        void Played(int matches) => server.Database.Write(tx =>
            ChallengeProgress.Count(tx, Id, Table, clock, row => row.counter == "matches" ? matches : 0));

        Played(veteran.parts - 1);
        // Open(1) runs twice here and so sends two requests; both are refused, and the count stays
        // one short.
        Assert.Equal((0, veteran.parts - 1), (Open(1).Cards.Count, Open(1).Parts));

        // parts - 1 and 8 more make parts + 7. The bag uses up parts of them, and 7 stay toward
        // the next one.
        Played(8);
        var (cards, left) = Open(1);
        Assert.NotEmpty(cards);
        Assert.Equal(7, left);
        // The device now claims the full number while the server has counted 7, and the server's
        // number decides.
        Assert.Empty(Open(veteran.parts).Cards);
        Assert.Empty(BagOpenOnAchievement.ReadReply(player.Ask(BagOpenOnAchievement.Exchange.Name,
            BagOpenOnAchievement.Request(Id, "keeper", 1))).Cards);

        // The zone's plain form names no achievement: it claims the first one done, and nothing when none is.
        IReadOnlyList<Penalty.Rules.Economy.CardDetailsContent> Plain() => BagOpenOnAchievement.ReadReply(player.Ask(
            BagOpenOnAchievement.Exchange.Name, BagOpenOnAchievement.Exchange.Request(Id))).Cards;
        Assert.Empty(Plain());
        // The 7 that were kept and parts - 7 more make exactly one bag's worth, so the plain claim
        // leaves 0.
        Played(veteran.parts - 7);
        Assert.NotEmpty(Plain());
        Assert.Equal(0, server.Database.Write(tx => tx.Achievements(Id)).GetValueOrDefault("veteran").Parts);
        Assert.Empty(Plain());
        Books.AssertBalanced(server.Database, Id);
    }

    [Fact]
    public void Progress_is_told_one_part_at_a_time_and_stops_at_the_last_part()
    {
        // Three goals are counted below. goals5 goes from 1 to 4 in three steps, and goals12 from
        // 11 to its last part, 12, in one. The first message therefore carries both and the next
        // two carry goals5 alone; play3 gets 0 from the callback and appears in none.
        Hold(("goals5", 1), ("goals12", 11), ("play3", 0));
        var messages = server.Database.Write(tx =>
            ChallengeProgress.Count(tx, Id, Table, clock, row => row.counter == "goals" ? 3 : 0));

        var g5 = $"d{Day}-goals5";
        var g12 = $"d{Day}-goals12";
        Assert.Equal(
            [[(g5, 2), (g12, 12)], [(g5, 3)], [(g5, 4)]],
            messages.Select(m => m.Select(n => (n.challengeId, n.partCompleted)).ToList()).ToList());
        Assert.Equal([4, 12, 0], Today().Select(c => c.partCompleted));
    }

    [Fact]
    public void A_lobby_action_moves_its_challenge_and_the_lobby_hears_it()
    {
        Hold(("dress1", 0));
        // The new shirt must differ from the selected one, so that the save is a real change of
        // costume. First throws if the player has no second enabled shirt.
        var shirts = server.Database.Write(tx => tx.Find(Id)!).maleStriker!.shirt!;
        var change = new SelectedCostumeInfo(CostumeType.MALE_STRIKER)
            .UpdateItem(KitType.SHIRT, shirts.enabledIds!.First(id => id != shirts.selectedId));
        player.Ask(SelectedCostumeSave.Exchange.Command, SelectedCostumeSave.Request(Id, [change], [], 0));

        // The progress comes as an event of its own, apart from the reply to the save, so the test
        // picks it out by its command name.
        var heard = player.Next<ExtensionResponseEvent>(e =>
            e.Cmd == NotifyDailyChallenges.Name);
        var entry = Assert.Single(NotifyDailyChallenges.Read(heard.Params)!);
        Assert.Equal(($"d{Day}-dress1", 1), (entry.challengeId, entry.partCompleted));
        Assert.Equal(ChallengeState.Finished, Today()[0].challengeState);
    }
}
