using Microsoft.Data.Sqlite;
using Penalty.Server.Storage;

namespace Penalty.Server.Store;

/// <summary>
/// The store's own book of orders: each order's signed receipt, whether the device has taken delivery (consumed
/// it), and whether the game server has heard of it. An order not yet consumed is delivered again whenever the
/// device starts its store; one the game server has not heard of is told again, consumed or not.
/// </summary>
public static class StoreOrders
{
    public static void AddOrder(this SqliteTransaction tx, string orderId, string userId, string productId,
        int quantity, string receipt, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO store_orders (order_id, user_id, product_id, quantity, receipt, created_at)
            VALUES ($order, $user, $product, $quantity, $receipt, $at)
            """, ("$order", orderId), ("$user", userId), ("$product", productId), ("$quantity", quantity),
            ("$receipt", receipt), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>The receipts of the player's orders not yet consumed, oldest first.</summary>
    public static List<string> OpenReceipts(this SqliteTransaction tx, string userId) =>
        tx.Query("SELECT receipt FROM store_orders WHERE user_id = $user AND consumed = 0 ORDER BY created_at, rowid",
            r => r.GetString(0), ("$user", userId));

    /// <summary>The receipts of the player's orders that the game server has not taken notice of, oldest first.
    /// </summary>
    public static List<string> UntoldReceipts(this SqliteTransaction tx, string userId) =>
        tx.Query("SELECT receipt FROM store_orders WHERE user_id = $user AND told = 0 ORDER BY created_at, rowid",
            r => r.GetString(0), ("$user", userId));

    public static void MarkTold(this SqliteTransaction tx, string orderId) =>
        tx.Run("UPDATE store_orders SET told = 1 WHERE order_id = $order", ("$order", orderId));

    /// <summary>Marks the player's own order as delivered; false for an order that is not theirs or not open.</summary>
    public static bool Consume(this SqliteTransaction tx, string userId, string orderId) =>
        tx.Run("UPDATE store_orders SET consumed = 1 WHERE order_id = $order AND user_id = $user AND consumed = 0",
            ("$order", orderId), ("$user", userId)) == 1;
}
