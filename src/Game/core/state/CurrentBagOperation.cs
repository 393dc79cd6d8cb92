namespace Penalty.Game.Core;

/// <summary>The bag operation being requested: the bag slots set it before they ask to unlock, open or read a
/// bag's cards.</summary>
public record struct CurrentBagOperation(int tier, int cost, string? bagId, bool rewardedBad);
