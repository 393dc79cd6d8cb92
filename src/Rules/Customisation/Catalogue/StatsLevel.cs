/*
 * Stores the level number beside its card and coin amounts, so a row names its own level; nothing
 * here ties that number to the row's list position.
 */
namespace Penalty.Rules.Customisation;

/// <summary>One level of an attribute's upgrade table.</summary>
public sealed class StatsLevel
{
    public int level { get; set; }
    public int cards { get; set; }
    public int valueInCoins { get; set; }

    public StatsLevel()
    {
    }

    public StatsLevel(int level, int cards, int valueInCoins)
    {
        this.level = level;
        this.cards = cards;
        this.valueInCoins = valueInCoins;
    }
}
