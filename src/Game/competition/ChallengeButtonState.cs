namespace Penalty.Game.Competition;

/// <summary>What the home screen's challenges button offers.</summary>
public enum ChallengeButtonState
{
    FirstStage = 0,
    Progress = 1,
    ClaimChallenge = 2,
    ClaimReward = 3,
}
