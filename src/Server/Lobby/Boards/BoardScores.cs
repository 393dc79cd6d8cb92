using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Server.Content;
using Penalty.Server.Match;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby;

/// <summary>
/// What scores on the boards: the experience of a rated match, as the settlement pays it, on the daily and the
/// weekly board alike. Only the referee's own record of a match moves a score; nothing a device says does.
/// </summary>
public static class BoardScores
{
    /// <summary>Adds each player's points of a settled match; run in the settlement's transaction.</summary>
    public static void AfterMatch(SqliteTransaction tx, MatchSetup setup, MatchOutcome outcome, BoardTable table,
        TimeProvider clock)
    {
        if (outcome.Void || setup.Friendly || setup.Tier is not { } tier) return;
        var now = clock.GetUtcNow();
        BoardResets.Run(tx, table, now);
        foreach (var side in new[] { setup.First, setup.Second })
        {
            // A player who walked out earns no experience, and so no points.
            if (side.IsBot || side.Gone) continue;
            var points = outcome.Winner == side.PlayerId ? tier.winXp : tier.loseXp;
            if (points <= 0) continue;
            foreach (var board in BoardKind.Both)
                tx.AddScore(board, BoardPeriods.Period(table, board, now), side.UserId, points,
                    now.ToUnixTimeMilliseconds());
        }
    }
}
