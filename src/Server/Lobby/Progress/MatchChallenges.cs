using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Server.Content;
using Penalty.Server.Match;

namespace Penalty.Server.Lobby.Progress;

/// <summary>What a settled match counts into each player's challenges: the match itself, a win, the goals, the saves,
/// the special moves, its mode and its tier (a friendly match has none). A void match counts nothing.</summary>
public static class MatchChallenges
{
    /// <summary>The messages for each player whose challenges moved, by user id.</summary>
    public static Dictionary<string, List<List<ChallengeNotified>>> AfterMatch(SqliteTransaction tx,
        MatchSetup setup, MatchOutcome outcome, ChallengeTable table, TimeProvider clock)
    {
        var moved = new Dictionary<string, List<List<ChallengeNotified>>>(StringComparer.Ordinal);
        if (outcome.Void) return moved;
        foreach (var side in new[] { setup.First, setup.Second }.Where(s => !s.IsBot))
        {
            var won = outcome.Winner == side.PlayerId;
            var tier = setup.Friendly ? 0 : setup.Tier?.tier ?? 0;
            var messages = ChallengeProgress.Count(tx, side.UserId, table, clock, row => row.counter switch
            {
                "matches" => 1,
                "wins" => won ? 1 : 0,
                "goals" => side.Goals,
                "saves" => side.Saves,
                "special_moves" => side.MovesUsed,
                "mode_matches" => row.mode == (int)setup.Mode ? 1 : 0,
                "tier_matches" => tier >= row.minTier ? 1 : 0,
                _ => 0,
            });
            if (messages.Count > 0) moved[side.UserId] = messages;
        }
        return moved;
    }
}
