using Penalty.Rules.Competition;

namespace Penalty.Server.Lobby.Seasons;

/// <summary>What the season replies carry of the challenges: today's daily challenges, the achievements, the bag an
/// achievement gives, and the gem price of a new set of challenges (0: none is offered).</summary>
public sealed record ChallengeLists(IReadOnlyList<ChallengeObject> Daily, IReadOnlyList<ChallengeObject> Achievements,
    string AchievementBagType, int UnlockPrice)
{
    public static readonly ChallengeLists None = new([], [], "BASIC", 0);
}

/// <summary>Where the season's replies take the player's challenges from, read in the operation's transaction.
/// </summary>
public interface IChallengeSource
{
    ChallengeLists For(LobbyCall call);
}

/// <summary>A server without challenges: every list is empty.</summary>
public sealed class NoChallenges : IChallengeSource
{
    public static readonly NoChallenges Instance = new();

    public ChallengeLists For(LobbyCall call) => ChallengeLists.None;
}
