namespace Penalty.Rules.Competition;

/// <summary>The track a season reward is on.</summary>
public enum SeasonRewardPremiumType
{
    FREE_REWARD = 0,
    PREMIUM_REWARD = 1,
}
