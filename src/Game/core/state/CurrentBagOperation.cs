namespace Penalty.Game.Core;

/// <summary>The bag operation being requested: the bag slots set it before they ask to unlock, open or read a
/// bag's cards.</summary>
public record struct CurrentBagOperation(int tier, int cost, string? bagId, bool rewardedBad)
{
    /// <summary>What the player was shown as the price of opening now; 0 for a timer run out or an ad.</summary>
    public int shownGems { get; set; }

    /// <summary>The watched ad's key of a skip it paid for; null for any other operation.</summary>
    public string? adSkip { get; set; }
}
