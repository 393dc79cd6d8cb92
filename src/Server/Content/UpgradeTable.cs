using Penalty.Rules.Customisation;

namespace Penalty.Server.Content;

/// <summary>
/// What upgrades need beyond the economy's own coin tables: the cards per level and the coin costs of six-level
/// balls.
/// </summary>
public sealed record UpgradeTable(IReadOnlyList<int> ballCards, IReadOnlyList<int> shortBallCoins,
    IReadOnlyList<int> attributeCards)
{
    /// <summary>Upgrades of an eleven-level ball, of a six-level ball and of an attribute.</summary>
    public const int LongBallUpgrades = 10, ShortUpgrades = 5;

    public IEnumerable<string> Problems()
    {
        if (ballCards is null || shortBallCoins is null || attributeCards is null)
        {
            yield return "ballCards, shortBallCoins and attributeCards are all needed";
            yield break;
        }
        if (ballCards.Count != LongBallUpgrades) yield return $"ballCards must have {LongBallUpgrades} entries";
        if (shortBallCoins.Count != ShortUpgrades) yield return $"shortBallCoins must have {ShortUpgrades} entries";
        if (attributeCards.Count != ShortUpgrades) yield return $"attributeCards must have {ShortUpgrades} entries";
        foreach (var (name, list) in new[] { ("ballCards", ballCards), ("shortBallCoins", shortBallCoins),
            ("attributeCards", attributeCards) })
            if (list.Any(n => n <= 0)) yield return $"{name} must all be above 0";
    }

    /// <summary>The cards and coins of the upgrade from <paramref name="level"/> of a ball with
    /// <paramref name="levels"/> levels; at the top, the last upgrade's, so that the bar never divides by 0.</summary>
    public (int Cards, int Coins) BallCost(int level, int levels)
    {
        var step = Math.Clamp(level, 1, levels - 1) - 1;
        if (levels > ShortUpgrades + 1)
            return (ballCards[step], BagAndLevelConstants.BallUpgradeLogicConstants.CoinsRequired[step + 1]);
        return (ballCards[step], shortBallCoins[step]);
    }

    /// <summary>The cards and coins of an attribute's upgrade from <paramref name="level"/> (1 to 6).</summary>
    public (int Cards, int Coins) AttributeCost(int level)
    {
        var step = Math.Clamp(level, 1, ShortUpgrades) - 1;
        return (attributeCards[step], BagAndLevelConstants.PlayerAttributeUpgradeConstants.CoinsRequired[step + 1]);
    }
}
