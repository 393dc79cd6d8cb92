using Penalty.Rules.Core;

namespace Penalty.Rules.Bots;

/// <summary>
/// What practice has added to the account on this device: the rating it moved and the medals it gave. The server
/// never hears of practice, so an account it sends lacks these, and taking that account whole would lose them.
/// The device keeps this record beside its account and lays it over every account that comes from the server.
/// </summary>
public sealed record PracticeStanding(int RatingShift, int Medals)
{
    public static readonly PracticeStanding None = new(0, 0);

    /// <summary>This standing after a practice level that moved the rating and gave medals.</summary>
    public PracticeStanding AfterLevel(int ratingBefore, int ratingAfter, int medalsWon) =>
        new(RatingShift + ratingAfter - ratingBefore, Medals + medalsWon);

    /// <summary>Puts practice's part back into an account just received from the server.</summary>
    public void ApplyTo(UserDetails fromServer)
    {
        if (RatingShift != 0)
            fromServer.rankingForMatchMaking = Math.Clamp(
                PracticeRating.ForLevel(fromServer.rankingForMatchMaking) + RatingShift,
                PracticeRating.Lowest, PracticeRating.Highest);
        fromServer.medalsCount += Medals;
    }
}
