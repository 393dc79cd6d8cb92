using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// What the store has told the game server of its orders, one row per order id. A device's report of a store
/// purchase settles the oldest unsettled notice of the same player and product; each notice settles once.
/// </summary>
public static class StoreNotices
{
    public sealed record Notice(string OrderId, string UserId, string ProductId, int Quantity);

    /// <summary>Keeps a notice; false when that order was told before (a repeat changes nothing).</summary>
    public static bool AddNotice(this SqliteTransaction tx, Notice notice, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO store_notices (order_id, user_id, product_id, quantity, noticed_at)
            VALUES ($order, $user, $product, $quantity, $at) ON CONFLICT(order_id) DO NOTHING
            """, ("$order", notice.OrderId), ("$user", notice.UserId), ("$product", notice.ProductId),
            ("$quantity", notice.Quantity), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1;

    /// <summary>The oldest notice of this player and product that no report has settled yet.</summary>
    public static Notice? OldestUnsettled(this SqliteTransaction tx, string userId, string productId) =>
        tx.Query("""
            SELECT order_id, user_id, product_id, quantity FROM store_notices
            WHERE user_id = $user AND product_id = $product AND settled = 0 ORDER BY noticed_at, rowid LIMIT 1
            """, r => new Notice(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3)),
            ("$user", userId), ("$product", productId)).SingleOrDefault();

    public static void Settle(this SqliteTransaction tx, string orderId) =>
        tx.Run("UPDATE store_notices SET settled = 1 WHERE order_id = $order", ("$order", orderId));
}
