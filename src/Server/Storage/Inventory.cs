using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>The consumables a player owns, by consumable number, written in the transaction that pays for them.</summary>
public static class Inventory
{
    public static void AddItems(this SqliteTransaction tx, string userId, int itemId, int count) =>
        tx.Run("""
            INSERT INTO inventory (user_id, item_id, count) VALUES ($user, $item, $count)
            ON CONFLICT(user_id, item_id) DO UPDATE SET count = count + $count
            """, ("$user", userId), ("$item", itemId), ("$count", count));

    /// <summary>Every consumable the player holds at least one of, by number.</summary>
    public static Dictionary<int, int> Items(this SqliteTransaction tx, string userId) =>
        tx.Query("SELECT item_id, count FROM inventory WHERE user_id = $user AND count > 0 ORDER BY item_id",
            r => (r.GetInt32(0), r.GetInt32(1)), ("$user", userId)).ToDictionary(x => x.Item1, x => x.Item2);
}
