using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Server.Content;

namespace Penalty.Server.Customisation;

/// <summary>
/// Ball and attribute upgrades as the server makes them: the cards and coins are checked against the account, the
/// cards are taken, the level rises with its stats, and the next costs are written. The coins move through the
/// ledger, which the caller does.
/// </summary>
public static class Upgrades
{
    /// <summary>The highest level of an attribute.</summary>
    public const int AttributeLevels = 6;

    /// <summary>What an upgrade of the item would cost, or null when the account cannot upgrade it now (not
    /// owned, at the top, or too few cards or coins).</summary>
    public static (int Cards, int Coins, int Level)? Cost(UserDetails account, string id, UpgradeTable table)
    {
        if (ItemIds.IsBall(id))
        {
            if (OwnedBall(account, id) is not { } ball || Levels(id) is not { } levels || ball.level >= levels
                || ball.level < 1)
                return null;
            var (cards, coins) = table.BallCost(ball.level, levels);
            return Affordable(account, ball.attributeCardsCount, cards, coins) ? (cards, coins, ball.level) : null;
        }
        if (Attribute(account, id) is not { playerLevel: >= 1 and < AttributeLevels } attribute) return null;
        var (need, price) = table.AttributeCost(attribute.playerLevel);
        return Affordable(account, attribute.cards, need, price) ? (need, price, attribute.playerLevel) : null;
    }

    /// <summary>Takes the cards and raises the level; the cost must have come from <see cref="Cost"/>.</summary>
    public static void Apply(UserDetails account, string id, int cards, UpgradeTable table)
    {
        if (ItemIds.IsBall(id))
        {
            var ball = OwnedBall(account, id)!;
            var rows = BagAndLevelConstants.BallUpgradeLogicConstants.Attribute[id];
            ball.attributeCardsCount -= cards;
            ball.level++;
            var stats = rows[ball.level - 1];
            ball.stats = new BallStats(stats.Power, stats.Accuracy, stats.Curve);
            ball.nextAttribute = ball.level < rows.Count ? BallUtils.GetNextAttributeOfBall(id, ball.level)
                : BallUtils.NoStat;
            (ball.cardsRequired, ball.coinsRequired) = table.BallCost(ball.level, rows.Count);
            var details = account.ballDetails!;
            details.totalBallUpgrades++;
            if (details.selectedBall?.id == id) details.selectedBall = ball.DeepCopy();
            return;
        }
        var attribute = Attribute(account, id)!;
        attribute.cards -= cards;
        attribute.playerLevel++;
        attribute.totalLevel = attribute.playerLevel + attribute.ballLevel;
        (attribute.cardsRequired, attribute.coinsRequired) = table.AttributeCost(attribute.playerLevel);
    }

    public static BallDetailsContent? OwnedBall(UserDetails account, string? id) =>
        account.ballDetails?.ballDetailsContent?.FirstOrDefault(b => b is not null && b.id == id);

    /// <summary>The account's record of the attribute with this id, or null for another id.</summary>
    public static UserPlayingAttributesContent? Attribute(UserDetails account, string id)
    {
        var a = account.userPlayingAttributes;
        var index = IdConstants.Attribute.ATTRIBUTE_IDS.ToList().IndexOf(id);
        return index switch
        {
            0 => a?.power,
            1 => a?.accuracy,
            2 => a?.curve,
            3 => a?.goalKeeping,
            _ => null,
        };
    }

    static int? Levels(string id) =>
        BagAndLevelConstants.BallUpgradeLogicConstants.Attribute.TryGetValue(id, out var rows) ? rows.Count : null;

    static bool Affordable(UserDetails account, int held, int cards, int coins) =>
        held >= cards && account.currentCoins >= coins;
}
