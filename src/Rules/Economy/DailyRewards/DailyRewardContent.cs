using System.Text.Json;

namespace Penalty.Rules.Economy;

/// <summary>One reward of a day of the daily-login table.</summary>
public sealed class DailyRewardContent
{
    /// <summary>A <see cref="DailyRewardType"/> number.</summary>
    public int rewardType { get; set; }
    /// <summary>An integer for coins, gems and consumables; "BASIC", "ADVANCE" or "PRO" for a bag.</summary>
    public JsonElement content { get; set; }

    public DailyRewardContent()
    {
    }

    public DailyRewardContent(int rewardType, JsonElement content)
    {
        this.rewardType = rewardType;
        this.content = content;
    }
}
