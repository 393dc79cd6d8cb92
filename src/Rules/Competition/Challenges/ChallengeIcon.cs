namespace Penalty.Rules.Competition;

/// <summary>The icons a challenge's <c>subCategory</c> can name.</summary>
public enum ChallengeIcon
{
    bags = 0,
    ball = 1,
    customisations = 2,
    goalkeeper = 3,
    level = 4,
    match = 5,
    player_attributes = 6,
    rewards = 7,
    striker = 8,
    tier = 9,
    friend = 10,
}
