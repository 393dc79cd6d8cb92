using Penalty.Server.Lobby.Seasons;

namespace Penalty.Server.Lobby.Progress;

/// <summary>The season's replies take the player's challenges from the challenge book: today's set (drawn on the
/// day's first look), the achievements, their bag and the price of a further set.</summary>
public sealed class ChallengeBookSource : IChallengeSource
{
    public static readonly ChallengeBookSource Instance = new();

    public ChallengeLists For(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var today = ChallengeBook.Today(call.Tx, call.UserId, table, call.Clock);
        return new ChallengeLists(ChallengeBook.Objects(today, table),
            ChallengeBook.Achievements(call.Tx, call.UserId, table), table.achievementBag,
            ChallengeBook.UnlockPrice(today, table, ChallengeBook.HasPass(call)));
    }
}
