using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Rules.Match;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Match;

/// <summary>
/// The money and progress of a match: the fees taken when it is paired, and everything paid when it ends, once,
/// from the referee's own record. Each runs inside one transaction. The players' accounts are read afresh, so what
/// they did elsewhere meanwhile is kept.
/// </summary>
public static class Settlement
{
    public const int BagSlots = 4;

    /// <summary>Takes the entry fee from each player, or refuses the pairing as a whole; the players' accounts as
    /// they stand now, fees taken, by user id.</summary>
    /// <exception cref="InvalidOperationException">A player no longer has the coins, level or account.</exception>
    public static Dictionary<string, UserDetails> TakeFees(SqliteTransaction tx, MatchSetup setup, TimeProvider clock)
    {
        var accounts = new Dictionary<string, UserDetails>(StringComparer.Ordinal);
        foreach (var side in Humans(setup))
        {
            var account = tx.Find(side.UserId);
            if (account != null) accounts[side.UserId] = account;
            if (setup.Friendly || setup.Tier is not { } tier) continue;
            if (account == null) throw new InvalidOperationException("no account");
            if (account.currentCoins < tier.fee) throw new InvalidOperationException("not enough coins");
            tx.Move(account, Ledger.MatchFee, setup.MatchId, -tier.fee, 0, clock);
            tx.Save(account, clock);
            tx.OpenMatch(setup.MatchId, side.UserId, tier.fee, clock);
        }
        return accounts;
    }

    /// <summary>
    /// Pays the match's end to each player and keeps the match's result; the answer to each player's end-of-match
    /// request, by user id.
    /// </summary>
    public static Dictionary<string, LevelAndBags> Settle(SqliteTransaction tx, MatchSetup setup, MatchOutcome outcome,
        MatchTable table, Random random, TimeProvider clock)
    {
        var replies = new Dictionary<string, LevelAndBags>(StringComparer.Ordinal);
        var endedAt = clock.GetUtcNow().ToUnixTimeMilliseconds();
        tx.CloseMatch(setup.MatchId);
        foreach (var side in Humans(setup))
        {
            if (tx.Find(side.UserId) is not { } account) continue;
            var (changes, gems) = outcome.Void ? (Refund(tx, account, setup, clock), 0)
                : Pay(tx, account, side, setup, outcome, table, random, clock);
            tx.Save(account, clock);
            if (!outcome.Void)
            {
                var won = outcome.Winner == side.PlayerId;
                var tier = setup.Friendly ? null : setup.Tier;
                tx.AddMatchResult(new MatchResult(setup.MatchId, side.UserId, setup.Other(side).UserId,
                    tier?.tier ?? 0, setup.Friendly, won, tier?.fee ?? 0, tier?.prize ?? 0, endedAt,
                    AdRewardClaimed: false));
            }
            replies[side.UserId] = new LevelAndBags(changes, gems, MedalsEarned: 0);
        }
        return replies;
    }

    static IEnumerable<MatchSide> Humans(MatchSetup setup) => new[] { setup.First, setup.Second }.Where(s => !s.IsBot);

    static List<UserInfoKeyWise> Refund(SqliteTransaction tx, UserDetails account, MatchSetup setup,
        TimeProvider clock)
    {
        if (setup.Friendly || setup.Tier is not { } tier) return [];
        tx.Move(account, Ledger.MatchRefund, setup.MatchId, tier.fee, 0, clock, countInTotal: false);
        return [new(nameof(account.currentCoins), account.currentCoins)];
    }

    /// <summary>The changes to send, and the gems of a level-up.</summary>
    static (List<UserInfoKeyWise>, int) Pay(SqliteTransaction tx, UserDetails account, MatchSide side, MatchSetup setup,
        MatchOutcome outcome, MatchTable table, Random random, TimeProvider clock)
    {
        var won = outcome.Winner == side.PlayerId;
        var gems = 0;
        account.totalMatchPlayed++;
        if (!setup.Friendly && setup.Tier is { } tier)
        {
            if (won)
            {
                tx.Move(account, Ledger.MatchPrize, setup.MatchId, tier.prize, 0, clock);
                account.totalWinings++;
                account.winStreak++;
                GiveBag(account, tier, table, random, clock);
            }
            else
            {
                account.winStreak = 0;
            }
            var curve = table.experience;
            var before = Math.Max(1, account.level);
            // A player who walked out never reaches the game-end screen, the only place a level-up is shown,
            // and leaving is not worth experience.
            if (!side.Gone) account.userXP += won ? tier.winXp : tier.loseXp;
            account.level = Math.Max(before, curve.LevelFor(account.userXP));
            gems = (account.level - before) * curve.levelUpGems;
            if (gems > 0) tx.Move(account, Ledger.LevelUp, setup.MatchId, 0, gems, clock);
            account.xpFill = curve.Fill(account.userXP);
            var rating = account.rankingForMatchMaking + (won ? table.rating.win : -table.rating.loss);
            account.rankingForMatchMaking = Math.Clamp(rating, table.rating.min, table.rating.max);
        }
        // Whole values and whole records only: one path that does not apply drops the whole update on the device.
        return (
        [
            new(nameof(account.currentCoins), account.currentCoins),
            new(nameof(account.totalCoins), account.totalCoins),
            new(nameof(account.cash), account.cash),
            new(nameof(account.userXP), account.userXP),
            new(nameof(account.level), account.level),
            new(nameof(account.xpFill), account.xpFill),
            new(nameof(account.rankingForMatchMaking), account.rankingForMatchMaking),
            new(nameof(account.totalMatchPlayed), account.totalMatchPlayed),
            new(nameof(account.totalWinings), account.totalWinings),
            new(nameof(account.winStreak), account.winStreak),
            new(nameof(account.totalNumOfBagsReceived), account.totalNumOfBagsReceived),
            new(nameof(account.bagDetails), account.bagDetails),
        ], gems);
    }

    /// <summary>A new bag in the first free slot of four, of a type drawn by the bag odds; none when all are full.
    /// </summary>
    static void GiveBag(UserDetails account, TierRow tier, MatchTable table, Random random, TimeProvider clock)
    {
        var details = account.bagDetails ??= new BagDetails(0, [], null, []);
        var bags = details.bags ??= [];
        var free = Enumerable.Range(0, BagSlots).FirstOrDefault(i => i >= bags.Count
            || string.IsNullOrEmpty(bags[i]?.bagId), -1);
        if (free < 0) return;
        var type = DrawType(table.bags, random);
        var typeIndex = Array.IndexOf(BagTypes, type);
        account.totalNumOfBagsReceived++;
        var bag = new BagDetailsContent(tier.tier, Guid.NewGuid().ToString("N"), BagNames[typeIndex], type, "",
            clock.GetUtcNow().ToString("O"), 0, "", (int)BagAndLevelConstants.BagLogicConstants.BagStatus.Locked,
            OpenCosts[typeIndex].ToString(System.Globalization.CultureInfo.InvariantCulture),
            BagAndLevelConstants.BagLogicConstants.COINS[Math.Clamp(tier.tier - 1, 0, 5)][typeIndex],
            account.totalNumOfBagsReceived);
        while (bags.Count <= free) bags.Add(new BagDetailsContent());
        bags[free] = bag;
        details.bagsCount = bags.Count(b => !string.IsNullOrEmpty(b?.bagId));
    }

    static readonly string[] BagTypes = ["BASIC", "ADVANCE", "PRO"];
    static readonly string[] BagNames = ["Basic Bag", "Advance Bag", "Pro Bag"];

    static readonly int[] OpenCosts =
    [
        BagAndLevelConstants.BagLogicConstants.BasicBagOpenCost,
        BagAndLevelConstants.BagLogicConstants.AdvanceBagOpenCost,
        BagAndLevelConstants.BagLogicConstants.ProBagOpenCost,
    ];

    static string DrawType(IReadOnlyList<BagOdds> odds, Random random)
    {
        var roll = random.Next(odds.Sum(o => o.weight));
        foreach (var o in odds)
        {
            if (roll < o.weight) return o.type;
            roll -= o.weight;
        }
        return odds[^1].type;
    }
}
