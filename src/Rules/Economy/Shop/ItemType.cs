namespace Penalty.Rules.Economy;

/// <summary>The kind of a shop offer.</summary>
public enum ItemType
{
    SpecialShots = 0,
    Boosters = 1,
    SpecialEffects = 2,
    Coins = 3,
    Gems = 4,
}
