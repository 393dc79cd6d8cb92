namespace Penalty.Rules.Competition;

/// <summary>The season reward whose claim is on its way to the server.</summary>
public sealed class ClaimSeasonRewardObject
{
    public SeasonRewardPremiumType rewardPremiumType { get; set; }
    /// <summary>The tier.</summary>
    public int rewardLevel { get; set; }
    public bool isRewardedAdSeenForPremium { get; set; }

    public ClaimSeasonRewardObject()
    {
    }

    public ClaimSeasonRewardObject(SeasonRewardPremiumType rewardPremiumType, int rewardLevel,
        bool isRewardedAdSeenForPremium)
    {
        this.rewardPremiumType = rewardPremiumType;
        this.rewardLevel = rewardLevel;
        this.isRewardedAdSeenForPremium = isRewardedAdSeenForPremium;
    }
}
