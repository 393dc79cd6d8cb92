using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>One player's side of a finished match, as the referee settled it.</summary>
public sealed record MatchResult(string MatchId, string UserId, string? OpponentId, int Tier, bool Friendly, bool Won,
    long Fee, long Prize, long EndedAtMs, bool AdRewardClaimed);

/// <summary>
/// Settled matches. The referee writes them; the lobby's game-end requests read them and trust nothing else.
/// </summary>
public static class MatchResults
{
    public static void AddMatchResult(this SqliteTransaction tx, MatchResult r) =>
        tx.Run("""
            INSERT INTO match_results (match_id, user_id, opponent_id, tier, friendly, won, fee, prize, ended_at,
                ad_reward_claimed)
            VALUES ($match, $user, $opponent, $tier, $friendly, $won, $fee, $prize, $at, $claimed)
            """,
            ("$match", r.MatchId), ("$user", r.UserId), ("$opponent", r.OpponentId), ("$tier", r.Tier),
            ("$friendly", r.Friendly), ("$won", r.Won), ("$fee", r.Fee), ("$prize", r.Prize), ("$at", r.EndedAtMs),
            ("$claimed", r.AdRewardClaimed));

    /// <summary>The player's most recent finished match, or null.</summary>
    public static MatchResult? LastMatch(this SqliteTransaction tx, string userId) =>
        tx.Query("""
            SELECT match_id, user_id, opponent_id, tier, friendly, won, fee, prize, ended_at, ad_reward_claimed
            FROM match_results WHERE user_id = $user ORDER BY ended_at DESC, rowid DESC LIMIT 1
            """,
            r => new MatchResult(r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetInt32(3),
                r.GetBoolean(4), r.GetBoolean(5), r.GetInt64(6), r.GetInt64(7), r.GetInt64(8), r.GetBoolean(9)),
            ("$user", userId)).SingleOrDefault();

    public static void MarkAdRewardClaimed(this SqliteTransaction tx, string matchId, string userId) =>
        tx.Run("UPDATE match_results SET ad_reward_claimed = 1 WHERE match_id = $match AND user_id = $user",
            ("$match", matchId), ("$user", userId));
}
