/*
 * Drives the daily strip, the spin wheel and the free rewards through a player's requests, then
 * checks the replies against the stored account. InitializeAsync starts a server on a hand-moved
 * clock, joins one player and records the opening balances and ledger sums. Helpers such as
 * Details, Claim, SpinStart, SpinClaim and Free speak the protocol, while Stored, Change and Lands
 * read or arrange the database directly. A spin has a fixed order: a wheel is drawn, then started,
 * then claimed. Each test ends with AssertLedgerHolds, which compares the movement since the
 * opening figures.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>The daily strip, the wheel and the free rewards, played by the server's clock.</summary>
public sealed class RewardsTests : IAsyncLifetime
{
    /// <summary>
    /// Two hours before midnight UTC, so a two-hour advance lands exactly on 3 March 00:00, and the
    /// video test's first eight spins, five minutes apart, still end at 22:40 on the same day.
    /// </summary>
    static readonly DateTimeOffset Start = new(2026, 3, 2, 22, 0, 0, TimeSpan.Zero);
    readonly ManualClock clock = new(Start);
    TestServer server = null!;
    TestPlayer player = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(clock: clock);
        player = await TestPlayer.JoinAsync(server);
        // The baseline is read after the join, so whatever the account and the ledger hold by then
        // cancels out of the later comparison.
        var first = Stored();
        (startCoins, startGems) = (first.currentCoins, first.cash);
        startLedger = Ledger();
    }

    long startCoins;
    int startGems;
    (long Coins, long Gems) startLedger;

    /// <summary>Every coin and gem moved since the account began has its ledger row.</summary>
    void AssertLedgerHolds()
    {
        // Compares differences, not totals. After a 500 coin claim on a 4000 coin account, for
        // example, the balance has moved by 500 and the ledger's sum must have moved by 500 too.
        var account = Stored();
        var (coins, gems) = Ledger();
        Assert.Equal((account.currentCoins - startCoins, (long)account.cash - startGems),
            (coins - startLedger.Coins, gems - startLedger.Gems));
    }

    public async Task DisposeAsync()
    {
        player.Dispose();
        await server.DisposeAsync();
    }

    string Id => player.UserId;

    UserDetails Stored() => server.Database.Write(tx => tx.Find(Id)!);

    /// <summary>
    /// Loads, changes and saves the account in one transaction, without going through a request.
    /// The tests use it for match counts, levels and the spin timer, not for balances, which
    /// AssertLedgerHolds compares with the ledger.
    /// </summary>
    void Change(Action<UserDetails> change) => server.Database.Write(tx =>
    {
        var account = tx.Find(Id)!;
        change(account);
        tx.Save(account, clock);
    });

    (long Coins, long Gems) Ledger() => server.Database.Write(tx => tx.Sum(Id));

    (int Code, DailyRewardListAndIndex? Strip) Details() =>
        DailyRewardDetails.ReadReply(player.Ask("get_daily_reward_details", DailyRewardDetails.Request(Id)));

    /// <summary>
    /// A refused claim shows up as an empty list, not as an exception.
    /// </summary>
    IReadOnlyList<ClaimDailyRewardObject> Claim(int index) =>
        ClaimDailyReward.ReadReply(player.Ask("claim_daily_reward", ClaimDailyReward.Request(Id, index)));

    /// <summary>
    /// Walks one strip through a claimed day, a day boundary, a missed day and the restart. The
    /// index follows UTC dates since the strip began, not the number of claims made.
    /// </summary>
    [Fact]
    public async Task A_week_of_logins_claims_each_day_once_and_a_missed_day_stays_missed()
    {
        var (code, strip) = Details();
        Assert.Equal(0, code);
        Assert.Equal(0, strip!.index);
        Assert.Equal(7, strip.dailyRewardObjectList!.Count);
        Assert.All(strip.dailyRewardObjectList, d => Assert.Equal(d.rewardType, d.rewardValue![0].rewardType));

        // Index 1 is tomorrow's reward, so asking early yields nothing and leaves today's index 0
        // still claimable.
        Assert.Empty(Claim(1));
        var first = Claim(0);
        Assert.Equal([(1, "500")], first.Select(r => (r.rewardType, r.claimedReward)));
        Assert.Empty(Claim(0));
        // Once today's reward is claimed the details answer with code 1 instead of 0, until the
        // clock reaches the next UTC day.
        Assert.Equal(1, Details().Code);
        Assert.Equal(4500, Stored().currentCoins);

        // Two hours later it is tomorrow in UTC, whatever the device's clock says.
        clock.Advance(TimeSpan.FromHours(2));
        (code, strip) = Details();
        Assert.Equal((0, 1), (code, strip!.index));
        Assert.True(strip.dailyRewardObjectList![0].isRewardClaimed);
        Assert.Equal("10", Assert.Single(Claim(1)).claimedReward);

        // From 3 March to 5 March, so index 2 passes without a claim. The flags below show it
        // unclaimed while index 3 is open.
        clock.Advance(TimeSpan.FromDays(2));
        (_, strip) = Details();
        Assert.Equal(3, strip!.index);
        Assert.Equal([true, true, false, false], strip.dailyRewardObjectList!.Take(4).Select(d => d.isRewardClaimed));
        var specials = Assert.Single(Claim(3));
        // For this reward claimedReward holds a JSON list, unlike the plain numbers of the earlier
        // days. Its counts must add up to the same 2 that the inventory then holds.
        Assert.Equal(2, Json.Read<List<Penalty.Rules.Customisation.ConsumableObject>>(specials.claimedReward!)!
            .Sum(c => c.consumableCount));
        Assert.Equal(2, server.Database.Write(tx => tx.Inventory(Id)).Sum(c => c.consumableCount));

        // This reaches 9 March, seven days after the first, so the strip starts over at index 0
        // with its claimed flags cleared.
        clock.Advance(TimeSpan.FromDays(4));
        (_, strip) = Details();
        Assert.Equal(0, strip!.index);
        Assert.DoesNotContain(strip.dailyRewardObjectList!, d => d.isRewardClaimed);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task The_seventh_day_hands_out_its_bag_last_with_the_account_that_holds_it()
    {
        // Asked for on the first day, so that six days later the strip stands at index 6 with
        // nothing claimed in between.
        Details();
        clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(6, Details().Strip!.index);

        var granted = Claim(6);

        // The order matters: the bag, type 3, has to be the last entry, because the lines below
        // take it with granted[^1] and expect its account to include the other grants.
        Assert.Equal([1, 2, 4, 3], granted.Select(r => r.rewardType));
        var bag = granted[^1];
        Assert.Equal("ADVANCE", bag.bagType);
        Assert.NotEmpty(Json.Read<List<CardDetailsContent>>(bag.claimedReward!)!);
        var shown = Json.Read<UserDetails>(bag.userObject!)!;
        Assert.Equal((Stored().currentCoins, Stored().cash), (shown.currentCoins, shown.cash));
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task A_free_bag_is_opened_on_the_server_once_and_comes_back_with_its_cards()
    {
        // The free rewards depend on the account's progress, so the match count is set before
        // asking.
        Change(a => a.totalMatchPlayed = 4);

        var bag = Free(FreeRewardKind.BasicBag, 1);
        // No time passes between the two requests, and the second comes back with Kind -1 although
        // it names another bag.
        var again = Free(FreeRewardKind.ProBag, 1);

        Assert.Equal((FreeRewardKind.BasicBag, "BASIC"), (bag.Kind, bag.BagType));
        Assert.NotEmpty(bag.BagCards);
        Assert.Equal(Stored().currentCoins, bag.Account!.currentCoins);
        Assert.Equal(-1, again.Kind);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    ParamObject SpinList() => player.Ask("get_spin_list", Requests.Standard(Id, "spin_wheel_module", "get_spin_list"));

    /// <summary>
    /// Sent without waiting, as the server gives no answer to a start. A test that reads the
    /// started state straight from the database must first make a request that is answered, as the
    /// Details() calls after a start do.
    /// </summary>
    void SpinStart(bool free = false, bool season = false) =>
        player.Client.Send(new ExtensionRequest("spin_initiated",
            SpinInitiated.Request(Id, new SpinFlags(season, free))));

    /// <summary>
    /// The season flag is fixed to false here, so a season's wheel can be claimed through this
    /// helper just as a claim that does not name it.
    /// </summary>
    SpinClaimResult SpinClaim(bool ad = false, bool free = false) => ClaimSpinReward.ReadReply(player.Ask(
        "claim_spin_reward", ClaimSpinReward.Request(Id, new SpinFlags(false, free), ad)));

    /// <summary>The winner was granted: coins or gems <paramref name="times"/> its amount, or a bag's cards.</summary>
    static void AssertWon(SpinWheelList wheel, UserDetails before, UserDetails after, SpinClaimResult claim,
        int times)
    {
        // Reads the prize from the wheel that was shown, so the test needs no fixed outcome. Take
        // 'before' ahead of the claim: 250 coins with times 3 must move the balance by 750. For a
        // bag 'times' plays no part, and the reply must carry cards.
        switch (wheel.Rewards[wheel.WinningIndex])
        {
            case CurrencyReward { type: 0 } coins:
                Assert.Equal(coins.amount * times, after.currentCoins - before.currentCoins);
                break;
            case CurrencyReward gems:
                Assert.Equal(gems.amount * times, after.cash - before.cash);
                break;
            default:
                Assert.NotEmpty(claim.BagCards);
                break;
        }
    }

    [Fact]
    public async Task A_spin_shows_the_same_draw_until_spun_and_its_claim_grants_once_by_the_servers_timer()
    {
        var first = SpinWire.Read(SpinList());
        var again = SpinWire.Read(SpinList());
        Assert.Equal(8, first.Rewards.Count);
        Assert.True(first.IsShowable);
        Assert.Equal(first.WinningIndex, again.WinningIndex);
        Assert.Equal(Json.Write(first.Rewards.Select(r => r.Type())), Json.Write(again.Rewards.Select(r => r.Type())));

        var before = Stored();
        // Nothing has been started yet, so this claim must leave the coins as they were, even with
        // the video flag set.
        var early = SpinClaim(ad: true);
        Assert.Equal(before.currentCoins, early.Account!.currentCoins);
        // Two starts go out for one drawn wheel, the first flagged as a season's, and the claim
        // after them still pays the prize a single time.
        SpinStart(season: true);
        SpinStart();
        var claimed = SpinClaim();
        var after = Stored();
        AssertWon(first, before, after, claimed, 1);
        Assert.Null(after.unclaimedSpinRewards);
        // The four hours count from the claim by the server's clock, and the reply and the account
        // must carry the same time in milliseconds.
        Assert.Equal(clock.GetUtcNow().AddHours(4).ToUnixTimeMilliseconds(), claimed.NextSpinTime);
        Assert.Equal(claimed.NextSpinTime, claimed.Account!.timerForSpinList);

        Assert.Empty(SpinClaim().BagCards);
        Assert.Equal(after.currentCoins, Stored().currentCoins);
        // One of the 240 minutes is used up, which leaves the 239 checked below.
        clock.Advance(TimeSpan.FromMinutes(1));
        var notYet = SpinList();
        Assert.False(SpinWire.Read(notYet).IsShowable);
        // The empty wheel says how long is left by the server's clock, whatever the device's says.
        Assert.Equal(TimeSpan.FromMinutes(239).TotalMilliseconds, Penalty.Rules.Net.Lobby.SpinList.ReadTimeLeft(notYet));

        // Now four hours and one minute after the claim, so the timed wheel is due again.
        clock.Advance(TimeSpan.FromHours(4));
        var next = SpinWire.Read(SpinList());
        SpinStart();
        before = Stored();
        var tripled = SpinClaim(ad: true);
        AssertWon(next, before, Stored(), tripled, 3);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task A_reward_left_waiting_is_paid_by_a_claim_that_names_no_wheel_whichever_wheel_it_was_won_on()
    {
        SpinList();
        // A season reward's wheel, turned; then the game restarted and forgot where the spin came from.
        var season = server.Database.Write(tx =>
        {
            // Exactly one draw must exist here, or Single throws. It is saved again with nothing
            // but its source changed, so the rewards and the winning index stay those of the timed
            // wheel.
            var drawn = tx.Draws(Id).Single();
            tx.DeleteDraw(Id, drawn.DrawId);
            var draw = drawn with { Source = Penalty.Server.Lobby.Seasons.SeasonGrants.WheelSource };
            tx.SaveDraw(Id, draw);
            return draw;
        });
        SpinStart(season: true);
        Details(); // the start has no answer; a question after it is answered once it has been played
        var before = Stored();
        // The start itself puts the won reward on the account, and it waits there until a claim
        // pays it.
        Assert.NotNull(before.unclaimedSpinRewards);

        var paid = SpinClaim();

        AssertWon(Penalty.Server.Lobby.Rewards.Wheel.Read(season), before, Stored(), paid, 1);
        Assert.Null(paid.Account!.unclaimedSpinRewards);
        Assert.Null(Stored().unclaimedSpinRewards);
        // A paid draw must not linger as spun, or it would still count as a reward waiting to be
        // claimed.
        Assert.DoesNotContain(server.Database.Write(tx => tx.Draws(Id)), d => d.Spun);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task A_free_rewards_wheel_left_before_it_turned_is_shown_again_before_the_timed_spin_is_due()
    {
        Change(a => (a.totalMatchPlayed, a.level) = (1, 3));
        var won = Free(FreeRewardKind.Spin, 1).Wheel!;
        // Puts the timed spin an hour ahead, so a showable wheel can come just from the free
        // reward that was left unturned.
        Change(a => a.timerForSpinList = clock.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds());

        var again = SpinList();

        Assert.True(Penalty.Rules.Net.Lobby.SpinList.IsFreeReward(again));
        var shown = SpinWire.Read(again);
        Assert.Equal(won.WinningIndex, shown.WinningIndex);
        Assert.Equal(Json.Write(won.Rewards.Select(r => r.Type())), Json.Write(shown.Rewards.Select(r => r.Type())));
        SpinStart(free: true);
        var before = Stored();
        var claimed = SpinClaim(free: true);
        AssertWon(won, before, Stored(), claimed, 1);
        // With the free wheel paid and the timed one still an hour away, the list goes back to the
        // empty wheel, no longer marked as a free reward.
        var after = SpinList();
        Assert.False(SpinWire.Read(after).IsShowable);
        Assert.False(Penalty.Rules.Net.Lobby.SpinList.IsFreeReward(after));
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    /// <summary>
    /// A granted reward echoes the requested kind and a refused one has Kind -1. The card id and
    /// the attribute matter just for the kinds that need them and stay empty otherwise.
    /// </summary>
    FreeRewardResult Free(int kind, int amount, string cardId = "", string attribute = "") =>
        ClaimFreeReward.ReadReply(player.Ask("cFreeR",
            ClaimFreeReward.Request(Id, new FreeRewardObject(kind, amount, cardId, attribute))));

    [Fact]
    public async Task A_free_reward_is_checked_against_its_rules_and_spaced_by_the_servers_clock()
    {
        // Refused on the fresh account. With one match played and level 3, the larger 1500 passes
        // further down.
        Assert.Equal(-1, Free(FreeRewardKind.Coins, 500).Kind);
        Change(a => (a.totalMatchPlayed, a.level) = (1, 3));
        var refused = Free(FreeRewardKind.Coins, 100_000);
        Assert.Equal(-1, refused.Kind);
        // The refusal hands back the account, so the device drops the coins its popup showed.
        Assert.Equal(Stored().currentCoins, refused.Account!.currentCoins);
        Assert.Equal(-1, Free(FreeRewardKind.AttributeCard, 1, attribute: "SPEED").Kind);
        Assert.Equal(-1, Free(FreeRewardKind.BallCard, 1, cardId: "no-such-ball").Kind);
        // Granted with no time passed since four refusals, which shows that a refusal does not
        // start the waiting time.
        Assert.Equal(FreeRewardKind.Coins, Free(FreeRewardKind.Coins, 1500).Kind);
        Assert.Equal(-1, Free(FreeRewardKind.Gems, 150).Kind);
        // The opening 4000 plus the 1500 granted; the gems request that followed at once added
        // nothing.
        Assert.Equal(5500, Stored().currentCoins);

        // After 300 seconds a further reward is granted again.
        clock.Advance(TimeSpan.FromSeconds(300));
        var cards = Stored().userPlayingAttributes!.curve!.cards;
        Assert.Equal(FreeRewardKind.AttributeCard, Free(FreeRewardKind.AttributeCard, 1, attribute: "CURVE").Kind);
        Assert.Equal(cards + 1, Stored().userPlayingAttributes!.curve!.cards);

        clock.Advance(TimeSpan.FromSeconds(300));
        var spin = Free(FreeRewardKind.Spin, 1);
        Assert.True(spin.Wheel!.IsShowable);
        // Kept to show that a spin won as a free reward leaves the timed wheel's own four-hour
        // timer alone.
        var timer = Stored().timerForSpinList;
        SpinStart(free: true);
        var before = Stored();
        // The device's flag is stale here: the server knows the spin came from the free reward.
        var won = SpinClaim();
        var after = Stored();
        AssertWon(spin.Wheel, before, after, won, 1);
        Assert.Equal(timer, after.timerForSpinList);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    /// <summary>Makes the player's wheel of <paramref name="source"/> land on the table's entry at
    /// <paramref name="index"/>: 0 is 250 coins, 1 is 5 gems, 7 a basic bag.</summary>
    void Lands(string source, int index) => server.Database.Write(tx =>
    {
        // Needs exactly one draw of this source, so call it after the wheel is drawn. Call it
        // before SpinStart too, since the start turns the winning entry into the waiting reward.
        var draw = tx.Draws(Id).Single(d => d.Source == source);
        tx.SaveDraw(Id, draw with { Winning = index });
        return 0;
    });

    [Fact]
    public async Task A_second_free_spin_waits_for_the_first_ones_claim_and_the_timed_wheel_is_left_alone()
    {
        Change(a => (a.totalMatchPlayed, a.level) = (1, 3));
        Free(FreeRewardKind.Spin, 1);
        Lands(Wheel.FreeReward, 1);
        SpinStart(free: true);
        // The timed wheel is drawn and not turned; then the game closed before the free spin's claim.
        SpinList();
        var timer = Stored().timerForSpinList;
        // Long enough for the spacing rule, so the refusal that follows comes from the unclaimed
        // spin and not from the clock.
        clock.Advance(TimeSpan.FromSeconds(300));

        // Refused, so no wheel opens on the device and nothing turns.
        Assert.Equal(-1, Free(FreeRewardKind.Spin, 1).Kind);
        Assert.False(server.Database.Write(tx => tx.Draws(Id)).Single(d => d.Source == Wheel.Timed).Spun);
        Assert.Equal(timer, Stored().timerForSpinList);

        // The waiting reward is still the player's, and once it is claimed a free spin is offered again.
        var gems = Stored().cash;
        // Pays the 5 gems that Lands chose. The next free spin is then granted without moving the
        // clock, as the refused request did not restart the wait.
        SpinClaim(free: true);
        Assert.Equal(gems + 5, Stored().cash);
        Assert.Equal(FreeRewardKind.Spin, Free(FreeRewardKind.Spin, 1).Kind);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    /// <summary>
    /// Two rewards wait at once: 250 coins from the timed wheel, turned first, and 5 gems from the
    /// free one, turned last.
    /// </summary>
    [Fact]
    public async Task A_claim_without_flags_pays_the_reward_the_account_shows_waiting_and_leaves_the_other_next()
    {
        Change(a => (a.totalMatchPlayed, a.level) = (1, 3));
        SpinList();
        Lands(Wheel.Timed, 0);
        SpinStart();
        Free(FreeRewardKind.Spin, 1);
        Lands(Wheel.FreeReward, 1);
        SpinStart(free: true);
        Details();
        var before = Stored();

        // The home's claim after a restart names no wheel; its popup shows the one spun last.
        SpinClaim();
        var after = Stored();
        // The gems are paid first and the coins do not move. The account then shows the 250 coins
        // as waiting, and a second claim without flags pays them.
        Assert.Equal((before.currentCoins, before.cash + 5), (after.currentCoins, after.cash));
        Assert.Contains("250", after.unclaimedSpinRewards!.rewardJson);
        SpinClaim();
        Assert.Equal(after.currentCoins + 250, Stored().currentCoins);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task Videos_raise_spin_rewards_up_to_the_days_limit_and_a_bag_opens_as_the_server_raised_it()
    {
        Change(a => (a.totalMatchPlayed, a.level) = (1, 3));
        // Plays one complete free spin with a video and returns the coins it brought. It moves the
        // clock by 300 seconds first, so the spacing rule never refuses it.
        long Spin(int index)
        {
            clock.Advance(TimeSpan.FromSeconds(300));
            Assert.Equal(FreeRewardKind.Spin, Free(FreeRewardKind.Spin, 1).Kind);
            Lands(Wheel.FreeReward, index);
            SpinStart(free: true);
            // Waits until the unanswered start has been played, before the balance is read.
            Details();
            var coins = Stored().currentCoins;
            lastClaim = SpinClaim(ad: true, free: true);
            return Stored().currentCoins - coins;
        }
        // Six a day, all on one UTC evening.
        Assert.Equal([750, 750, 750, 750, 750, 750], Enumerable.Range(0, 6).Select(_ => Spin(0)));
        // The seventh video of the day still gets the reward, but at its plain amount. The bag
        // after it likewise stays BASIC.
        Assert.Equal(250, Spin(0));
        Spin(7);
        Assert.Equal("BASIC", lastClaim!.BagType);
        Assert.NotEmpty(lastClaim.BagCards);

        // A new UTC day, a new allowance.
        clock.Advance(TimeSpan.FromHours(2));
        Spin(7);
        Assert.Equal("ADVANCE", lastClaim.BagType);
        AssertLedgerHolds();
        await Task.CompletedTask;
    }

    /// <summary>
    /// The latest reply seen by Spin, kept because Spin itself returns just the coins and the bag
    /// checks need the reply's type and cards.
    /// </summary>
    SpinClaimResult? lastClaim;
}
