using Penalty.Rules.Core;

namespace Penalty.Game.Ui;

/// <summary>One card of the tier list; the fee and the prize come from the tier table.</summary>
public sealed record Tier(bool isOpen, int unlocksAt, int tierLevel, string backgroundID, string emblemID)
{
    public int entryCost { get; } = Constants.TIER_COST[tierLevel];
    public int reward { get; } = Constants.TIER_PRIZE[tierLevel];
}
