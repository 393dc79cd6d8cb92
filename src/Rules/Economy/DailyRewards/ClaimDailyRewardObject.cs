namespace Penalty.Rules.Economy;

/// <summary>One reward granted by a daily claim, with its value as text by its kind.</summary>
public sealed class ClaimDailyRewardObject
{
    /// <summary>A <see cref="DailyRewardType"/> number.</summary>
    public int rewardType { get; set; }
    /// <summary>Coins or gems in decimal; for a bag its cards, for consumables the consumables, as JSON lists.</summary>
    public string? claimedReward { get; set; }
    /// <summary>For a bag: the whole account as JSON, with the claim's coins and gems already in it.</summary>
    public string? userObject { get; set; }
    /// <summary>For a bag: "BASIC", "ADVANCE" or "PRO".</summary>
    public string? bagType { get; set; }

    public ClaimDailyRewardObject()
    {
    }

    public ClaimDailyRewardObject(int rewardType, string? claimedReward, string? userObject = null,
        string? bagType = null)
    {
        this.rewardType = rewardType;
        this.claimedReward = claimedReward;
        this.userObject = userObject;
        this.bagType = bagType;
    }
}
