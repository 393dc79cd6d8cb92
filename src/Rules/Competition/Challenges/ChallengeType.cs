namespace Penalty.Rules.Competition;

/// <summary>Carried with a challenge; the client does not act on it.</summary>
public enum ChallengeType
{
    UI = 0,
    Gameplay = 1,
}
