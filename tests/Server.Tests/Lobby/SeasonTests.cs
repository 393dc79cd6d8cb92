/*
 * Checks the season track through a player's requests: the order of claims, the premium pass, the
 * video offer, the season's spin and the move to the next season. Each test gets its own server,
 * clock and player from InitializeAsync, with the account and ledger sums kept as a baseline.
 * Details and Claim speak the protocol, while Reach writes the player's tier straight to the
 * database so that no challenges have to be played. A claim answers with the reward's type, or -1
 * when refused. Time changes just where the last test sets the clock past the season's end.
 */
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>The season track as the server keeps it: claims by the rules, each granted once, the pass, the video's
/// premium claim, the season's spin, and a season's end by the server's clock.</summary>
public sealed class SeasonTests : IAsyncLifetime
{
    // Season 3 of the table's calendar has run one day: it ends nineteen days later.
    static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset SeasonEnd = new(2026, 3, 22, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The two sides of the track. The values are cast to SeasonRewardPremiumType in Claim and come
    /// back as the Side of a result.
    /// </summary>
    const int Free = 0, Premium = 1;
    readonly ManualClock clock = new(Start);
    TestServer server = null!;
    TestPlayer player = null!;
    (long Coins, long Gems) startLedger;
    /// <summary>
    /// The account as it was after the join, from which AssertLedgerHolds measures how far the
    /// balances moved.
    /// </summary>
    UserDetails start = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(clock: clock);
        player = await TestPlayer.JoinAsync(server);
        start = Stored();
        startLedger = server.Database.Write(tx => tx.Sum(Id));
    }

    public async Task DisposeAsync()
    {
        player.Dispose();
        await server.DisposeAsync();
    }

    string Id => player.UserId;

    UserDetails Stored() => server.Database.Write(tx => tx.Find(Id)!);

    SeasonDetailsReply Details() =>
        SeasonDetails.ReadReply(player.Ask("get_season_details", SeasonDetails.Request(Id)));

    /// <summary>
    /// Type -1 means refused. Otherwise it is the number of a SeasonRewardType, so 0 for the coins
    /// of tier 0 is a success and must not be read as "nothing".
    /// </summary>
    SeasonClaimResult Claim(int side, int tier, bool video = false) => ClaimSeasonReward.ReadReply(player.Ask(
        "claim_season_reward",
        ClaimSeasonReward.Request(Id, new((SeasonRewardPremiumType)side, tier, video))));

    /// <summary>The tier reached, as claimed challenges' medals would lift it.</summary>
    void Reach(int level)
    {
        // The season is asked for first because the copy below needs an existing place; without
        // one, 'with' would throw on null. Just the level is replaced, so claims already made stay
        // recorded.
        Details();
        server.Database.Write(tx => tx.SaveSeasonPlace(Id, tx.FindSeasonPlace(Id)! with { Level = level }));
    }

    void AssertLedgerHolds()
    {
        var account = Stored();
        var (coins, gems) = server.Database.Write(tx => tx.Sum(Id));
        Assert.Equal((account.currentCoins - start.currentCoins, (long)account.cash - start.cash),
            (coins - startLedger.Coins, gems - startLedger.Gems));
    }

    [Fact]
    public void The_reply_carries_the_running_season_its_end_and_both_tracks()
    {
        var details = Details();
        var season = details.Season!;

        Assert.Equal((3, true, false, 0), (season.seasonNumber, season.isCurrentSeason, season.premiumEnabled,
            season.currentLevel));
        Assert.Equal(SeasonEnd.ToUnixTimeMilliseconds(), details.SeasonEnd);
        // Tiers run from 0 to 20 on both sides, which makes 21 the first index out of range.
        Assert.Equal((21, 21), (season.seasonRewards!.Count, season.premiumRewards!.Count));
        Assert.All(season.seasonRewards.Concat(season.premiumRewards), r => Assert.False(r.rewardClaimed));
        Assert.Equal((int)SeasonRewardType.BAG, season.premiumRewards[20].rewardType);
        // Today's challenges come with the season, from the challenge book.
        Assert.NotEmpty(details.Daily);

        // An account without challenges is sent no season.
        server.Database.Write(tx =>
        {
            var account = tx.Find(Id)!;
            // Switched off in the database, after which the same request answers with a null
            // season and an empty list of challenges.
            account.challengeEnabled = false;
            tx.Save(account, clock);
        });
        var none = Details();
        Assert.Null(none.Season);
        Assert.Empty(none.Daily);
    }

    [Fact]
    public void Claims_follow_the_track_in_order_and_each_is_granted_once()
    {
        // Tier 0 needs no progress: the player is still at level 0.
        Assert.Equal(0, Claim(Free, 0).Type); // 200 coins
        Assert.Equal(-1, Claim(Free, 0).Type); // the same claim twice
        Assert.Equal(-1, Claim(Free, 1).Type); // a tier not reached
        // Level 3 covers tier 2, so the refusal that follows is about the skipped tier 1 and not
        // about the level.
        Reach(3);
        Assert.Equal(-1, Claim(Free, 2).Type); // tier 1 not claimed yet
        var bag = Claim(Free, 1);

        Assert.Equal(((int)SeasonRewardType.BAG, "BASIC", Free, 1), (bag.Type, bag.BagType, bag.Side, bag.Level));
        Assert.NotEmpty(bag.BagCards);
        Assert.Equal(Stored().currentCoins, bag.Account!.currentCoins);
        Assert.Equal(-1, Claim(Premium, 0).Type); // a premium claim without the pass
        // One past the last tier, and below it one before the first; both are refused in the reply
        // and not by an error.
        Assert.Equal(-1, Claim(Free, 21).Type);
        Assert.Equal(-1, Claim(Free, -1).Type);

        var season = Details().Season!;
        Assert.Equal([true, true, false], season.seasonRewards!.Take(3).Select(r => r.rewardClaimed));
        Assert.False(season.premiumRewards![0].rewardClaimed);
        AssertLedgerHolds();
        // A lower bound: tier 0 gave 200 coins, and no exact figure is assumed for the bag.
        Assert.True(Stored().currentCoins >= start.currentCoins + 200);
    }

    /// <summary>
    /// Without the pass, a video opens the premium reward beside the free tier claimed last. After
    /// free tiers 0 and 1 that is premium tier 1, and premium tier 0 can no longer be had this way.
    /// </summary>
    [Fact]
    public void A_video_pays_only_the_premium_reward_of_the_last_free_tier_claimed()
    {
        Reach(5);
        Assert.Equal(-1, Claim(Premium, 0, video: true).Type); // no free reward claimed yet
        Claim(Free, 0);
        Claim(Free, 1);
        Assert.Equal(-1, Claim(Premium, 0, video: true).Type); // the offer has moved on to tier 1
        Assert.Equal(0, Claim(Premium, 1, video: true).Type); // 500 coins
        Assert.Equal(-1, Claim(Premium, 1, video: true).Type); // claimed already
        Claim(Free, 2);
        Assert.Equal((int)SeasonRewardType.SPECIAL_SHOT, Claim(Premium, 2, video: true).Type);

        var premium = Details().Season!.premiumRewards!;
        // Tier 0 stays unclaimed while 1 and 2 are claimed, so the in-order rule of the pass does
        // not bind video claims.
        Assert.Equal([false, true, true], premium.Take(3).Select(r => r.rewardClaimed));
        Assert.Equal(2, server.Database.Write(tx => tx.Inventory(Id)).Sum(c => c.consumableCount));
        AssertLedgerHolds();
    }

    [Fact]
    public async Task The_pass_opens_the_premium_track_in_order()
    {
        Reach(4);
        // The pass is bought through the store first. The request that follows answers with the
        // day's challenges, which must match those in the season details.
        await new StoreClient(server).BuyAsync(player, "penalty.pass.season");
        var todays = PurchasePremiumSeason.ReadReply(player.Ask("purchase_premium_season",
            PurchasePremiumSeason.Request(Id, 1)));
        Assert.Equal(Details().Daily.Select(c => c.challengeId), todays.Select(c => c.challengeId));
        // Read after the purchase, so the difference below is the 10 gems of premium tier 0 alone.
        var gems = Stored().cash;

        Assert.True(Details().Season!.premiumEnabled);
        Assert.Equal(-1, Claim(Premium, 1).Type); // tier 0 first
        Assert.Equal(1, Claim(Premium, 0).Type);
        Assert.Equal(gems + 10, Stored().cash);
        var attribute = Claim(Premium, 4);
        // Tier 4 is reached at level 4, so it is the unclaimed tiers before it that cause the
        // refusal.
        Assert.Equal(-1, attribute.Type); // tiers 1 to 3 first
        Claim(Premium, 1);
        Claim(Premium, 2);
        Claim(Premium, 3);
        // Read once tiers 1 to 3 are claimed, so the one extra card can come just from tier 4. The
        // reply's attributes must show it as well.
        var power = Stored().userPlayingAttributes!.power!.cards;
        attribute = Claim(Premium, 4);
        Assert.Equal((int)SeasonRewardType.ATTRIBUTE, attribute.Type);
        Assert.Equal(power + 1, Stored().userPlayingAttributes!.power!.cards);
        Assert.Equal(power + 1, attribute.Attributes!.power!.cards);
        AssertLedgerHolds();
    }

    [Fact]
    public void A_season_spin_shows_its_wheel_until_it_turns_and_is_granted_once()
    {
        Reach(4);
        for (var tier = 0; tier < 4; tier++) Claim(Free, tier);
        var first = Claim(Free, 4);
        // Claiming a spin tier does not finish it. Until the wheel turns, a repeated claim brings
        // back the same draw, and the tier stays unclaimed.
        var again = Claim(Free, 4);

        Assert.Equal((int)SeasonRewardType.SPIN, first.Type);
        Assert.True(first.Wheel!.IsShowable);
        Assert.Equal(first.Wheel.WinningIndex, again.Wheel!.WinningIndex);
        Assert.False(Details().Season!.seasonRewards![4].rewardClaimed);

        // The start names the side and tier the wheel belongs to. After the start and the paid
        // claim, the tier counts as claimed and a further claim is refused.
        player.Client.Send(new ExtensionRequest("spin_initiated", SpinInitiated.Request(Id, new SpinFlags(true, false),
            Free, 4)));
        var paid = ClaimSpinReward.ReadReply(player.Ask("claim_spin_reward",
            ClaimSpinReward.Request(Id, new SpinFlags(true, false), upgradedByAd: false)));

        Assert.True(Details().Season!.seasonRewards![4].rewardClaimed);
        Assert.Equal(-1, Claim(Free, 4).Type);
        Assert.Equal(Stored().cash, paid.Account!.cash);
        AssertLedgerHolds();
    }

    [Fact]
    public void An_ended_season_stays_claimable_until_the_player_moves_on()
    {
        Reach(2);
        Claim(Free, 0);
        // An hour past the end. The details still give season 3, no longer current, and tier 1 can
        // be claimed because level 2 had been reached.
        clock.Now = SeasonEnd.AddHours(1);

        var ended = Details();
        Assert.Equal((3, false), (ended.Season!.seasonNumber, ended.Season.isCurrentSeason));
        Assert.True(ended.SeasonEnd < clock.Now.ToUnixTimeMilliseconds());
        Assert.Equal((int)SeasonRewardType.BAG, Claim(Free, 1).Type);

        // This request is what moves the player on. The reply is season 4 at level 0, ending
        // twenty days after season 3, with no free reward claimed.
        var moved = RemovePreviousSeason.ReadReply(player.Ask("remove_previous_season_details",
            RemovePreviousSeason.Request(Id)))!.Value;
        Assert.Equal((4, true, 0), (moved.Season.seasonNumber, moved.Season.isCurrentSeason, moved.Season.currentLevel));
        Assert.Equal(SeasonEnd.AddDays(20).ToUnixTimeMilliseconds(), moved.End);
        Assert.All(moved.Season.seasonRewards!, r => Assert.False(r.rewardClaimed));
        Assert.Equal(4, Details().Season!.seasonNumber);
        Assert.Equal(-1, Claim(Free, 1).Type); // the new season starts at tier 0
        // Tier 0 was claimed in season 3 already, but the new season keeps its own claims, so it
        // pays again.
        Assert.Equal(0, Claim(Free, 0).Type);
        AssertLedgerHolds();
    }
}
