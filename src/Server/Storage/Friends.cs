using Microsoft.Data.Sqlite;
using Penalty.Rules.Social;

namespace Penalty.Server.Storage;

/// <summary>
/// Friendships, friend requests, profile views, gifts and the items a player holds. A friendship is always two
/// rows, one each way, written and removed together, so it is mutual by construction.
/// </summary>
public static class Friends
{
    /// <summary>The friend record of a player as other players see it, read from the account row.</summary>
    const string InfoColumns = "a.user_id, a.user_name, a.level, a.xp, a.picture";

    static FriendInfo Info(SqliteDataReader r, int category) =>
        new(category, r.GetInt32(2), r.GetInt32(3), r.GetString(1), r.GetString(0), r.GetString(4));

    public static FriendInfo? InfoOf(this SqliteTransaction tx, string userId, int category) =>
        tx.Query($"SELECT {InfoColumns} FROM accounts a WHERE a.user_id = $id", r => Info(r, category),
            ("$id", userId)).FirstOrDefault();

    public static List<FriendInfo> FriendsOf(this SqliteTransaction tx, string userId) =>
        tx.Query($"""
            SELECT {InfoColumns}, f.category FROM friendships f JOIN accounts a ON a.user_id = f.friend_id
            WHERE f.user_id = $id ORDER BY f.created_at, f.friend_id
            """, r => Info(r, r.GetInt32(5)), ("$id", userId));

    public static bool AreFriends(this SqliteTransaction tx, string userId, string otherId) =>
        tx.Scalar("SELECT 1 FROM friendships WHERE user_id = $a AND friend_id = $b", ("$a", userId), ("$b", otherId))
            is not null;

    public static int FriendCount(this SqliteTransaction tx, string userId) =>
        Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM friendships WHERE user_id = $id", ("$id", userId)),
            System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Both rows of a friendship; false when it was there already. Any request between the two goes.
    /// </summary>
    public static bool Befriend(this SqliteTransaction tx, string a, string b, int category, TimeProvider clock)
    {
        var at = clock.GetUtcNow().ToUnixTimeMilliseconds();
        const string insert = """
            INSERT INTO friendships (user_id, friend_id, category, created_at) VALUES ($a, $b, $cat, $at)
            ON CONFLICT DO NOTHING
            """;
        var made = tx.Run(insert, ("$a", a), ("$b", b), ("$cat", category), ("$at", at))
            + tx.Run(insert, ("$a", b), ("$b", a), ("$cat", category), ("$at", at));
        tx.Run("""
            DELETE FROM friend_requests
            WHERE (sender_id = $a AND receiver_id = $b) OR (sender_id = $b AND receiver_id = $a)
            """, ("$a", a), ("$b", b));
        return made > 0;
    }

    /// <summary>Both rows of a friendship; false when there was none.</summary>
    public static bool Unfriend(this SqliteTransaction tx, string a, string b) =>
        tx.Run("""
            DELETE FROM friendships WHERE (user_id = $a AND friend_id = $b) OR (user_id = $b AND friend_id = $a)
            """, ("$a", a), ("$b", b)) > 0;

    public static bool HasFriendRequest(this SqliteTransaction tx, string sender, string receiver) =>
        tx.Scalar("SELECT 1 FROM friend_requests WHERE sender_id = $from AND receiver_id = $to",
            ("$from", sender), ("$to", receiver)) is not null;

    public static int ReceivedRequestCount(this SqliteTransaction tx, string receiver) =>
        Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM friend_requests WHERE receiver_id = $id", ("$id", receiver)),
            System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The senders of the requests waiting for the player, oldest first.</summary>
    public static List<FriendInfo> RequestSenders(this SqliteTransaction tx, string receiver) =>
        tx.Query($"""
            SELECT {InfoColumns} FROM friend_requests q JOIN accounts a ON a.user_id = q.sender_id
            WHERE q.receiver_id = $id ORDER BY q.created_at, q.sender_id
            """, r => Info(r, (int)FriendCategory.FRIEND_REQUEST), ("$id", receiver));

    public static List<string> RequestReceivers(this SqliteTransaction tx, string sender) =>
        tx.Query("SELECT receiver_id FROM friend_requests WHERE sender_id = $id ORDER BY created_at",
            r => r.GetString(0), ("$id", sender));

    /// <summary>The requests a sender has waiting with others, and when each was made.</summary>
    public static List<(string Receiver, long At)> RequestsSentBy(this SqliteTransaction tx, string sender) =>
        tx.Query("SELECT receiver_id, created_at FROM friend_requests WHERE sender_id = $id",
            r => (r.GetString(0), r.GetInt64(1)), ("$id", sender));

    /// <summary>False when there was no such request.</summary>
    public static bool RemoveFriendRequest(this SqliteTransaction tx, string sender, string receiver) =>
        tx.Run("DELETE FROM friend_requests WHERE sender_id = $from AND receiver_id = $to",
            ("$from", sender), ("$to", receiver)) > 0;

    /// <summary>Who viewed the player since <paramref name="sinceMs"/>, newest first.</summary>
    public static List<FriendInfo> Viewers(this SqliteTransaction tx, string viewed, long sinceMs, int limit) =>
        tx.Query($"""
            SELECT {InfoColumns}, CASE WHEN i.kind = 'bot' THEN 6 ELSE 5 END
            FROM profile_views v JOIN accounts a ON a.user_id = v.viewer_id
            JOIN identities i ON i.user_id = v.viewer_id
            WHERE v.viewed_id = $id AND v.viewed_at >= $since ORDER BY v.viewed_at DESC LIMIT $limit
            """, r => Info(r, r.GetInt32(5)), ("$id", viewed), ("$since", sinceMs), ("$limit", limit));

    public static void ForgetViewsBefore(this SqliteTransaction tx, string viewed, long beforeMs) =>
        tx.Run("DELETE FROM profile_views WHERE viewed_id = $id AND viewed_at < $before",
            ("$id", viewed), ("$before", beforeMs));

    /// <summary>A gift from one friend to another on a day; false when that day's gift was sent already.</summary>
    public static bool AddGift(this SqliteTransaction tx, string sender, string receiver, long day, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO gifts (sender_id, receiver_id, day, sent_at) VALUES ($from, $to, $day, $at)
            ON CONFLICT DO NOTHING
            """, ("$from", sender), ("$to", receiver), ("$day", day),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1;

    public static int GiftsSentOn(this SqliteTransaction tx, string sender, long day) =>
        Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM gifts WHERE sender_id = $id AND day = $day",
            ("$id", sender), ("$day", day)), System.Globalization.CultureInfo.InvariantCulture);

    public static List<string> GiftedOn(this SqliteTransaction tx, string sender, long day) =>
        tx.Query("SELECT receiver_id FROM gifts WHERE sender_id = $id AND day = $day ORDER BY sent_at",
            r => r.GetString(0), ("$id", sender), ("$day", day));

    /// <summary>The friends whose gift waits for the player, each once, oldest first.</summary>
    public static List<string> GiftsWaitingFor(this SqliteTransaction tx, string receiver) =>
        tx.Query("""
            SELECT g.sender_id FROM gifts g
            JOIN friendships f ON f.user_id = g.receiver_id AND f.friend_id = g.sender_id
            WHERE g.receiver_id = $id AND g.claimed = 0 GROUP BY g.sender_id ORDER BY MIN(g.sent_at)
            """, r => r.GetString(0), ("$id", receiver));

    /// <summary>Marks the oldest waiting gift from <paramref name="sender"/> claimed; its day, or null for none.
    /// </summary>
    public static long? ClaimGift(this SqliteTransaction tx, string sender, string receiver)
    {
        var day = tx.Scalar("""
            SELECT day FROM gifts WHERE sender_id = $from AND receiver_id = $to AND claimed = 0 ORDER BY day LIMIT 1
            """, ("$from", sender), ("$to", receiver));
        if (day is not long d) return null;
        tx.Run("UPDATE gifts SET claimed = 1 WHERE sender_id = $from AND receiver_id = $to AND day = $day",
            ("$from", sender), ("$to", receiver), ("$day", d));
        return d;
    }

    /// <summary>The player's open notifications of the given kinds, oldest first.</summary>
    public static List<(long Id, int Kind, string Content, long ExpiresAtMs)> OpenNotificationsOf(
        this SqliteTransaction tx, string userId, IReadOnlyList<int> kinds, long nowMs) =>
        tx.Query($"""
            SELECT id, kind, content, expires_at FROM notifications
            WHERE user_id = $id AND kind IN ({string.Join(", ", kinds.Select((_, i) => "$k" + i))})
            AND claimed = 0 AND expires_at > $now ORDER BY id
            """, r => (r.GetInt64(0), r.GetInt32(1), r.GetString(2), r.GetInt64(3)),
            [("$id", userId), ("$now", nowMs), .. kinds.Select((k, i) => ("$k" + i, (object?)k))]);

    public static void MarkNotificationsDelivered(this SqliteTransaction tx, IEnumerable<long> ids)
    {
        foreach (var id in ids) tx.Run("UPDATE notifications SET claimed = 1 WHERE id = $id", ("$id", id));
    }
}

/// <summary>The players a player may be offered as friends.</summary>
public static class FriendSuggestions
{
    /// <summary>The first text after every text that starts with <paramref name="prefix"/>.</summary>
    public static string AfterPrefix(string prefix) => prefix[..^1] + (char)(prefix[^1] + 1);

    /// <summary>
    /// Accounts within the levels that are neither the player, a friend, nor on either side of a request: players
    /// (or the house's accounts, whose ids start with <paramref name="housePrefix"/>, when <paramref name="house"/>),
    /// the most recently active first.
    /// </summary>
    public static List<FriendInfo> Suggestions(this SqliteTransaction tx, string userId, int minLevel, int maxLevel,
        string housePrefix, int limit, bool house) =>
        limit <= 0
            ? []
            : tx.Query("""
                SELECT a.user_id, a.user_name, a.level, a.xp, a.picture FROM accounts a
                WHERE ((a.user_id >= $first AND a.user_id < $after) = $house) AND a.user_id != $me
                AND a.level BETWEEN $min AND $max
                AND NOT EXISTS (SELECT 1 FROM friendships f WHERE f.user_id = $me AND f.friend_id = a.user_id)
                AND NOT EXISTS (SELECT 1 FROM friend_requests q
                    WHERE (q.sender_id = $me AND q.receiver_id = a.user_id)
                    OR (q.sender_id = a.user_id AND q.receiver_id = $me))
                ORDER BY a.updated_at DESC, a.user_id LIMIT $limit
                """,
                r => new FriendInfo(house ? (int)FriendCategory.BOT_FRIEND : (int)FriendCategory.FRIEND_REQUEST,
                    r.GetInt32(2), r.GetInt32(3), r.GetString(1), r.GetString(0), r.GetString(4)),
                ("$first", housePrefix), ("$after", AfterPrefix(housePrefix)), ("$house", house), ("$me", userId), ("$min", minLevel), ("$max", maxLevel),
                ("$limit", limit));
}
