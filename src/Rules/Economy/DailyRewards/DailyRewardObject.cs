namespace Penalty.Rules.Economy;

/// <summary>One day of the daily-login table.</summary>
public sealed class DailyRewardObject
{
    /// <summary>A <see cref="DailyRewardType"/> number: the kind of the day's reward.</summary>
    public int rewardType { get; set; }
    public List<DailyRewardContent>? rewardValue { get; set; }
    public bool isRewardClaimed { get; set; }

    public DailyRewardObject()
    {
    }

    public DailyRewardObject(int rewardType, List<DailyRewardContent>? rewardValue, bool isRewardClaimed)
    {
        this.rewardType = rewardType;
        this.rewardValue = rewardValue;
        this.isRewardClaimed = isRewardClaimed;
    }
}
