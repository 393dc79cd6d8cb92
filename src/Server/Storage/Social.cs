using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// Friend requests, profile views, push tokens and notifications: what the lobby keeps between players.
/// </summary>
public static class Social
{
    /// <summary>False when the same request is already waiting.</summary>
    public static bool AddFriendRequest(this SqliteTransaction tx, string sender, string receiver,
        TimeProvider clock) =>
        tx.Run("""
            INSERT INTO friend_requests (sender_id, receiver_id, created_at) VALUES ($from, $to, $at)
            ON CONFLICT DO NOTHING
            """,
            ("$from", sender), ("$to", receiver), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1;

    public static void AddProfileView(this SqliteTransaction tx, string viewer, string viewed, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO profile_views (viewer_id, viewed_id, viewed_at) VALUES ($viewer, $viewed, $at)
            ON CONFLICT DO UPDATE SET viewed_at = $at
            """,
            ("$viewer", viewer), ("$viewed", viewed), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>A view that counts once from <paramref name="sinceMs"/> on: an earlier one is moved to now, a later
    /// one is left as it is.</summary>
    public static void AddProfileViewOnce(this SqliteTransaction tx, string viewer, string viewed, long sinceMs,
        TimeProvider clock) =>
        tx.Run("""
            INSERT INTO profile_views (viewer_id, viewed_id, viewed_at) VALUES ($viewer, $viewed, $at)
            ON CONFLICT DO UPDATE SET viewed_at = $at WHERE viewed_at < $since
            """,
            ("$viewer", viewer), ("$viewed", viewed), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()),
            ("$since", sinceMs));

    public static void SavePushToken(this SqliteTransaction tx, string userId, string token, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO push_tokens (user_id, token, updated_at) VALUES ($id, $token, $at)
            ON CONFLICT DO UPDATE SET token = $token, updated_at = $at
            """,
            ("$id", userId), ("$token", token), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    public static void AddNotification(this SqliteTransaction tx, string userId, int kind, string content,
        long expiresAtMs) =>
        tx.Run("INSERT INTO notifications (user_id, kind, content, expires_at) VALUES ($id, $kind, $content, $exp)",
            ("$id", userId), ("$kind", kind), ("$content", content), ("$exp", expiresAtMs));

    /// <summary>The player's unclaimed, unexpired notifications of one kind, oldest first.</summary>
    public static List<(long Id, string Content, long ExpiresAtMs)> OpenNotifications(this SqliteTransaction tx,
        string userId, int kind, long nowMs) =>
        tx.Query("""
            SELECT id, content, expires_at FROM notifications
            WHERE user_id = $id AND kind = $kind AND claimed = 0 AND expires_at > $now ORDER BY id
            """,
            r => (r.GetInt64(0), r.GetString(1), r.GetInt64(2)), ("$id", userId), ("$kind", kind), ("$now", nowMs));

    /// <summary>Takes one open notification of the player's, of one kind, off the table and returns its content;
    /// null when the player has no such notification open.</summary>
    public static string? TakeNotification(this SqliteTransaction tx, string userId, long id, int kind, long nowMs)
    {
        var content = tx.Scalar("""
            SELECT content FROM notifications
            WHERE id = $id AND user_id = $user AND kind = $kind AND claimed = 0 AND expires_at > $now
            """, ("$id", id), ("$user", userId), ("$kind", kind), ("$now", nowMs)) as string;
        if (content != null) tx.Run("DELETE FROM notifications WHERE id = $id", ("$id", id));
        return content;
    }
}
