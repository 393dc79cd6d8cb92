using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// Every coin and gem that moves on an account, one row each, written in the transaction that moves the balance. A
/// row is unique by its player, its reason and what it is for (a bag, a claim, an order, a notification, a match), so
/// the same thing granted again finds its row and moves nothing.
/// </summary>
public static class Ledger
{
    /// <summary>Writes the row; false when this reason and key were written before, and nothing may move.</summary>
    public static bool Record(this SqliteTransaction tx, string userId, string reason, string forKey, long coins,
        long gems, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO ledger (user_id, reason, for_key, coins, gems, at)
            VALUES ($user, $reason, $key, $coins, $gems, $at)
            ON CONFLICT(user_id, reason, for_key) DO NOTHING
            """,
            ("$user", userId), ("$reason", reason), ("$key", forKey), ("$coins", coins), ("$gems", gems),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1;

    /// <summary>Whether this reason and key have a row already.</summary>
    public static bool Recorded(this SqliteTransaction tx, string userId, string reason, string forKey) =>
        tx.Scalar("SELECT 1 FROM ledger WHERE user_id = $user AND reason = $reason AND for_key = $key",
            ("$user", userId), ("$reason", reason), ("$key", forKey)) is not null;

    /// <summary>The coins and gems that the player's rows add up to.</summary>
    public static (long Coins, long Gems) Sum(this SqliteTransaction tx, string userId) =>
        tx.Query("SELECT COALESCE(SUM(coins), 0), COALESCE(SUM(gems), 0) FROM ledger WHERE user_id = $user",
            r => (r.GetInt64(0), r.GetInt64(1)), ("$user", userId)).Single();
}
