using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>One of a player's daily challenges of a UTC day: the catalogue row it came from, where it stands in the
/// list, the set it was bought in (0: the day's own), its parts done and whether it was claimed.</summary>
public sealed record DailyRecord(string ChallengeId, string RowId, int Position, int BoughtSet, int Parts,
    bool Claimed);

/// <summary>The challenges' rows beside the account: daily challenges by day and achievements' parts.</summary>
public static class ChallengeRecords
{
    public static List<DailyRecord> DailyChallenges(this SqliteTransaction tx, string userId, long day) => tx.Query(
        """
        SELECT challenge_id, row_id, position, bought_set, parts, claimed FROM daily_challenges
        WHERE user_id = $user AND day = $day ORDER BY position
        """,
        r => new DailyRecord(r.GetString(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4),
            r.GetInt64(5) != 0),
        ("$user", userId), ("$day", day));

    public static void AddDaily(this SqliteTransaction tx, string userId, long day, DailyRecord record) => tx.Run("""
        INSERT INTO daily_challenges (user_id, day, challenge_id, row_id, position, bought_set, parts, claimed)
        VALUES ($user, $day, $id, $row, $position, $set, $parts, $claimed)
        """, ("$user", userId), ("$day", day), ("$id", record.ChallengeId), ("$row", record.RowId),
        ("$position", record.Position), ("$set", record.BoughtSet), ("$parts", record.Parts),
        ("$claimed", record.Claimed ? 1 : 0));

    public static void SetDailyParts(this SqliteTransaction tx, string userId, long day, string challengeId,
        int parts) => tx.Run(
        "UPDATE daily_challenges SET parts = $parts WHERE user_id = $user AND day = $day AND challenge_id = $id",
        ("$user", userId), ("$day", day), ("$id", challengeId), ("$parts", parts));

    /// <summary>Marks the challenge claimed; false when it was claimed before (or is not there), and nothing may be
    /// granted.</summary>
    public static bool ClaimDaily(this SqliteTransaction tx, string userId, long day, string challengeId) => tx.Run(
        """
        UPDATE daily_challenges SET claimed = 1
        WHERE user_id = $user AND day = $day AND challenge_id = $id AND claimed = 0
        """, ("$user", userId), ("$day", day), ("$id", challengeId)) == 1;

    /// <summary>Forgets the days before <paramref name="day"/>.</summary>
    public static void DropDaysBefore(this SqliteTransaction tx, string userId, long day) => tx.Run(
        "DELETE FROM daily_challenges WHERE user_id = $user AND day < $day", ("$user", userId), ("$day", day));

    /// <summary>Each achievement's parts done and bags claimed, by achievement id; absent ones have done none.
    /// </summary>
    public static Dictionary<string, (int Parts, int Claims)> Achievements(this SqliteTransaction tx, string userId) =>
        tx.Query("SELECT achievement_id, parts, claims FROM achievement_parts WHERE user_id = $user",
            r => (Id: r.GetString(0), Parts: r.GetInt32(1), Claims: r.GetInt32(2)), ("$user", userId))
            .ToDictionary(a => a.Id, a => (a.Parts, a.Claims), StringComparer.Ordinal);

    public static void SetAchievement(this SqliteTransaction tx, string userId, string achievementId, int parts,
        int claims) => tx.Run("""
        INSERT INTO achievement_parts (user_id, achievement_id, parts, claims) VALUES ($user, $id, $parts, $claims)
        ON CONFLICT(user_id, achievement_id) DO UPDATE SET parts = excluded.parts, claims = excluded.claims
        """, ("$user", userId), ("$id", achievementId), ("$parts", parts), ("$claims", claims));
}
