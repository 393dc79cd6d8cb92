/*
 * Holds a ball level's stats and costs as plain settable integers, with no range check on any of
 * them.
 */
namespace Penalty.Rules.Customisation;

/// <summary>One level of a ball, kept beside the catalogue records.</summary>
public sealed class BallLevelProperties
{
    public int power { get; set; }
    public int accuracy { get; set; }
    public int curve { get; set; }
    public int cards { get; set; }
    public int cardCostInCash { get; set; }
    public int upgradeInCoins { get; set; }

    public BallLevelProperties()
    {
    }

    /// <summary>
    /// All six arguments are integers, so two swapped ones still compile; keep callers in the order
    /// stats, cards, cash, coins.
    /// </summary>
    public BallLevelProperties(int power, int accuracy, int curve, int cards, int cardCostInCash, int upgradeInCoins)
    {
        this.power = power;
        this.accuracy = accuracy;
        this.curve = curve;
        this.cards = cards;
        this.cardCostInCash = cardCostInCash;
        this.upgradeInCoins = upgradeInCoins;
    }
}
