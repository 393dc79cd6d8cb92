using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>A wheel drawn for a player: where it came from, its segments as the wire's object and kind lists, the
/// winner, and whether the disc has started to turn (then the winner is the player's to claim).</summary>
public sealed record SpinDraw(string Source, string DrawId, string Objects, string Types, int Winning, bool Spun);

/// <summary>What the rewards keep per player beside the account: the strip's first day and the drawn wheels.</summary>
public static class RewardState
{
    /// <summary>The UTC day number on which the player's strip began, or null before the first.</summary>
    public static long? StripStart(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT first_day FROM daily_strips WHERE user_id = $user", ("$user", userId)) is long day
            ? day
            : null;

    public static void SetStripStart(this SqliteTransaction tx, string userId, long day) => tx.Run("""
        INSERT INTO daily_strips (user_id, first_day) VALUES ($user, $day)
        ON CONFLICT(user_id) DO UPDATE SET first_day = excluded.first_day
        """, ("$user", userId), ("$day", day));

    public static List<SpinDraw> Draws(this SqliteTransaction tx, string userId) => tx.Query(
        "SELECT source, draw_id, rewards, winning, spun FROM spin_draws WHERE user_id = $user ORDER BY source",
        r =>
        {
            var lists = r.GetString(2).Split('\n', 2);
            return new SpinDraw(r.GetString(0), r.GetString(1), lists[0], lists.Length > 1 ? lists[1] : "[]",
                r.GetInt32(3), r.GetInt64(4) != 0);
        }, ("$user", userId));

    /// <summary>Keeps a new draw for its source in place of any before it.</summary>
    public static void SaveDraw(this SqliteTransaction tx, string userId, SpinDraw draw) => tx.Run("""
        INSERT INTO spin_draws (user_id, source, draw_id, rewards, winning, spun)
        VALUES ($user, $source, $id, $rewards, $winning, $spun)
        ON CONFLICT(user_id, source) DO UPDATE SET draw_id = excluded.draw_id, rewards = excluded.rewards,
            winning = excluded.winning, spun = excluded.spun
        """, ("$user", userId), ("$source", draw.Source), ("$id", draw.DrawId),
        ("$rewards", draw.Objects + "\n" + draw.Types), ("$winning", draw.Winning), ("$spun", draw.Spun ? 1 : 0));

    public static void DeleteDraw(this SqliteTransaction tx, string userId, string drawId) =>
        tx.Run("DELETE FROM spin_draws WHERE user_id = $user AND draw_id = $id", ("$user", userId), ("$id", drawId));

    /// <summary>When the player was last granted something for <paramref name="reason"/>, in Unix milliseconds.
    /// </summary>
    public static long? LastGranted(this SqliteTransaction tx, string userId, string reason) =>
        tx.Scalar("SELECT MAX(at) FROM ledger WHERE user_id = $user AND reason = $reason",
            ("$user", userId), ("$reason", reason)) is long at ? at : null;

    /// <summary>How many rows the player has for <paramref name="reason"/> since <paramref name="sinceMs"/>.</summary>
    public static long CountSince(this SqliteTransaction tx, string userId, string reason, long sinceMs) =>
        (long)(tx.Scalar("SELECT COUNT(*) FROM ledger WHERE user_id = $user AND reason = $reason AND at >= $since",
            ("$user", userId), ("$reason", reason), ("$since", sinceMs)) ?? 0L);
}
