using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>Messages pushed to a device, kept until the device has read past them or they expire.</summary>
public static class PushMailbox
{
    /// <summary>A mailbox that is never read stops growing here: the oldest go first.</summary>
    public const int MaxKept = 50;

    public static string? PushTokenOf(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT token FROM push_tokens WHERE user_id = $id", ("$id", userId)) as string;

    /// <summary>Adds a message and returns its number.</summary>
    public static long AddPush(this SqliteTransaction tx, string token, string notice, long expiresAtMs)
    {
        tx.Run("INSERT INTO push_mailbox (token, notice, expires_at) VALUES ($token, $notice, $exp)",
            ("$token", token), ("$notice", notice), ("$exp", expiresAtMs));
        var id = (long)tx.Scalar("SELECT last_insert_rowid()")!;
        tx.Run("""
            DELETE FROM push_mailbox WHERE token = $token AND id <= (
                SELECT id FROM push_mailbox WHERE token = $token ORDER BY id DESC LIMIT 1 OFFSET $kept)
            """, ("$token", token), ("$kept", MaxKept));
        return id;
    }

    /// <summary>Forgets what the device has read (numbers up to <paramref name="readUpTo"/>) and what expired, and
    /// returns the rest, oldest first.</summary>
    public static List<(long Id, string Notice)> TakePushes(this SqliteTransaction tx, string token, long readUpTo,
        long nowMs, int limit)
    {
        tx.Run("DELETE FROM push_mailbox WHERE token = $token AND (id <= $read OR expires_at <= $now)",
            ("$token", token), ("$read", readUpTo), ("$now", nowMs));
        return tx.Query("SELECT id, notice FROM push_mailbox WHERE token = $token ORDER BY id LIMIT $limit",
            r => (r.GetInt64(0), r.GetString(1)), ("$token", token), ("$limit", limit));
    }
}
