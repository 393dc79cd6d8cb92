using Microsoft.Data.Sqlite;
using Penalty.Rules.Customisation;

namespace Penalty.Server.Storage;

/// <summary>
/// The consumables each player owns: one row per kind and number with its count. Whatever grants or uses them
/// does so in its operation's transaction, with its own ledger row for what the grant was for.
/// </summary>
public static class Inventories
{
    /// <summary>The player's consumables with a count above 0, by kind and number.</summary>
    public static List<ConsumableObject> Inventory(this SqliteTransaction tx, string userId) =>
        tx.Query("""
            SELECT consumable_type, sub_type, consumable_id, count FROM inventory
            WHERE user_id = $user AND count > 0 ORDER BY consumable_type, consumable_id
            """,
            r => new ConsumableObject(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3)),
            ("$user", userId));

    /// <summary>Adds <paramref name="count"/> (below 0 takes, never under 0) and returns the new count.</summary>
    public static int AddConsumable(this SqliteTransaction tx, string userId, int type, int subType, int id,
        int count)
    {
        tx.Run("""
            INSERT INTO inventory (user_id, consumable_type, consumable_id, sub_type, count)
            VALUES ($user, $type, $id, $sub, MAX($count, 0))
            ON CONFLICT(user_id, consumable_type, consumable_id) DO UPDATE SET count = MAX(count + $count, 0)
            """,
            ("$user", userId), ("$type", type), ("$id", id), ("$sub", subType), ("$count", count));
        return Convert.ToInt32(tx.Scalar("""
            SELECT count FROM inventory WHERE user_id = $user AND consumable_type = $type AND consumable_id = $id
            """, ("$user", userId), ("$type", type), ("$id", id)), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player's consumables counted by number alone, whatever kind they were granted as: a special
    /// move is one thing to a match however it was won.</summary>
    public static Dictionary<int, int> ConsumableCounts(this SqliteTransaction tx, string userId) =>
        tx.Inventory(userId).GroupBy(c => c.consumableId).ToDictionary(g => g.Key, g => g.Sum(c => c.consumableCount));

    /// <summary>Takes one consumable of number <paramref name="id"/>, from whichever kind holds one; false when the
    /// player has none.</summary>
    public static bool TakeConsumable(this SqliteTransaction tx, string userId, int id) =>
        tx.Run("""
            UPDATE inventory SET count = count - 1
            WHERE rowid = (SELECT rowid FROM inventory WHERE user_id = $user AND consumable_id = $id AND count > 0
                           ORDER BY consumable_type LIMIT 1)
            """, ("$user", userId), ("$id", id)) == 1;
}
