/*
 * Keeps one row per player, read and written within the caller's transaction. Find rebuilds the
 * account from the JSON record alone; the columns beside it repeat some fields for SQL to use, as
 * Boards.Top does with name and level, so Save writes both together.
 */
using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;

namespace Penalty.Server.Storage;

/// <summary>Whole account records, kept as the same JSON that travels to the game.</summary>
public static class Accounts
{
    public static UserDetails? Find(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT record FROM accounts WHERE user_id = $id", ("$id", userId)) is string json
            ? Json.Read<UserDetails>(json)
            : null;

    public static void Save(this SqliteTransaction tx, UserDetails account, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(account.userId);
        // Updates an existing row in place, since deleting and reinserting it would take along
        // what is keyed to it. The fallbacks for a null name or picture go to the columns only.
        tx.Run("""
            INSERT INTO accounts (user_id, record, user_name, level, updated_at, picture, xp)
            VALUES ($id, $record, $name, $level, $at, $picture, $xp)
            ON CONFLICT(user_id) DO UPDATE SET record = $record, user_name = $name, level = $level, updated_at = $at,
                picture = $picture, xp = $xp
            """,
            ("$id", account.userId), ("$record", Json.Write(account)), ("$name", account.userName ?? ""),
            ("$level", account.level), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()),
            ("$picture", account.profileImage ?? "default"), ("$xp", account.userXP));
    }

    /// <summary>Removes the account and, through the keys that point at it, everything kept about it.</summary>
    public static void Delete(this SqliteTransaction tx, string userId)
    {
        // Must run first: it finds the counts to lower through the player's score rows, which go
        // with the account. Otherwise everyone scoring below would rank one place too low.
        tx.LeaveBoards(userId);
        tx.Run("DELETE FROM accounts WHERE user_id = $id", ("$id", userId));
    }
}
