namespace Penalty.Rules.Competition;

/// <summary>Where one challenge stands; daily challenges are listed in this order.</summary>
public enum ChallengeState
{
    /// <summary>Every part done, the reward not yet claimed.</summary>
    Finished = 0,
    NotStarted = 1,
    Progress = 2,
    Claimed = 3,
}
