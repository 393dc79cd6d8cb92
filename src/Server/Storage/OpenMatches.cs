using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// The fees held by matches that are paired and not yet settled. A match's settlement closes them; a server that
/// stopped before then gives them back when it starts again, so a fee is never lost to a match nobody finished.
/// </summary>
public static class OpenMatches
{
    public static void OpenMatch(this SqliteTransaction tx, string matchId, string userId, long fee,
        TimeProvider clock) =>
        tx.Run("INSERT INTO open_matches (match_id, user_id, fee, opened_at) VALUES ($match, $user, $fee, $at)",
            ("$match", matchId), ("$user", userId), ("$fee", fee),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>The coins the player's unsettled matches hold, which are still theirs.</summary>
    public static long HeldFees(this SqliteTransaction tx, string userId) =>
        (long)tx.Scalar("SELECT COALESCE(SUM(fee), 0) FROM open_matches WHERE user_id = $user", ("$user", userId))!;

    public static void CloseMatch(this SqliteTransaction tx, string matchId) =>
        tx.Run("DELETE FROM open_matches WHERE match_id = $match", ("$match", matchId));

    /// <summary>Gives every held fee back to its player; the number of fees refunded.</summary>
    public static int RefundOpenMatches(this SqliteTransaction tx, TimeProvider clock)
    {
        var held = tx.Query("SELECT match_id, user_id, fee FROM open_matches",
            r => (r.GetString(0), r.GetString(1), r.GetInt64(2)));
        foreach (var (matchId, userId, fee) in held)
        {
            if (tx.Find(userId) is not { } account) continue;
            tx.Move(account, Ledger.MatchRefund, matchId, fee, 0, clock, countInTotal: false);
            tx.Save(account, clock);
        }
        tx.Run("DELETE FROM open_matches");
        return held.Count;
    }
}
