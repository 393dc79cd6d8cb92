namespace Penalty.Rules.Competition;

/// <summary>One reward of one tier of the season track.</summary>
public sealed class SeasonRewardObject
{
    public bool rewardClaimed { get; set; }
    /// <summary>A <see cref="SeasonRewardType"/> value.</summary>
    public int rewardType { get; set; }
    /// <summary>By type: an amount, a count, a display text or an embedded JSON object.</summary>
    public string? content { get; set; }

    public SeasonRewardObject()
    {
    }

    public SeasonRewardObject(bool rewardClaimed, int rewardType, string? content)
    {
        this.rewardClaimed = rewardClaimed;
        this.rewardType = rewardType;
        this.content = content;
    }
}
