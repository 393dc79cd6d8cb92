using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;

namespace Penalty.Server.Storage;

/// <summary>
/// Every coin and gem that moves on an account, one row each, written in the transaction that moves the balance. A
/// row is unique by its player, its reason and what it is for (a bag, a claim, an order, a notification, a match), so
/// the same thing granted again finds its row and moves nothing.
/// </summary>
public static class Ledger
{
    /// <summary>The reasons of the rows the server writes outside the lobby's own operations.</summary>
    public const string Opening = "opening", MatchFee = "match_fee", MatchRefund = "match_refund",
        MatchPrize = "match_prize", LevelUp = "level_up", MatchMove = "match_move",
        MatchItem = "match_item";

    /// <summary>
    /// Moves coins and gems on <paramref name="account"/> once for what they are for: the row and the change
    /// together, and false (nothing moved) when this reason and key were written before. Coins gained count into
    /// the lifetime total unless <paramref name="countInTotal"/> is false. The caller saves the account.
    /// </summary>
    public static bool Move(this SqliteTransaction tx, UserDetails account, string reason, string forKey, long coins,
        int gems, TimeProvider clock, bool countInTotal = true)
    {
        var userId = account.userId ?? throw new ArgumentException("the account has no user id", nameof(account));
        if (!tx.Record(userId, reason, forKey, coins, gems, clock)) return false;
        account.currentCoins += coins;
        if (coins > 0 && countInTotal) account.totalCoins += coins;
        account.cash += gems;
        return true;
    }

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
