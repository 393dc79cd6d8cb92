using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// What the store has told the game server of its orders, one row per order id, and the devices' reports of store
/// purchases. A report and a notice of the same player and product meet whichever comes first: a report waits for
/// its notice, and a notice for its report. Each notice settles once, each report meets one order.
/// </summary>
public static class StoreNotices
{
    public sealed record Notice(string OrderId, string UserId, string ProductId, int Quantity);

    /// <summary>A device's report; <see cref="Quantity"/> 0 meets a notice of any quantity.</summary>
    public sealed record Report(long Id, int Quantity);

    /// <summary>Keeps a report until a notice meets it; false, keeping nothing, when <paramref name="most"/> of the
    /// player's reports of the product already wait.</summary>
    public static bool AddReport(this SqliteTransaction tx, string userId, string productId, int quantity, int most,
        TimeProvider clock)
    {
        var waiting = Convert.ToInt32(tx.Scalar("""
            SELECT COUNT(*) FROM store_reports WHERE user_id = $user AND product_id = $product AND order_id IS NULL
            """, ("$user", userId), ("$product", productId)), System.Globalization.CultureInfo.InvariantCulture);
        if (waiting >= most) return false;
        tx.Run("""
            INSERT INTO store_reports (user_id, product_id, quantity, reported_at)
            VALUES ($user, $product, $quantity, $at)
            """, ("$user", userId), ("$product", productId), ("$quantity", quantity),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return true;
    }

    /// <summary>The player's reports of the product that no notice has met yet, oldest first.</summary>
    public static List<Report> WaitingReports(this SqliteTransaction tx, string userId, string productId) =>
        tx.Query("""
            SELECT id, quantity FROM store_reports
            WHERE user_id = $user AND product_id = $product AND order_id IS NULL ORDER BY id
            """, r => new Report(r.GetInt64(0), r.GetInt32(1)), ("$user", userId), ("$product", productId));

    /// <summary>The oldest unsettled notice of the player and product that the report can meet.</summary>
    public static Notice? OldestUnsettled(this SqliteTransaction tx, string userId, string productId, Report report) =>
        tx.Query("""
            SELECT order_id, user_id, product_id, quantity FROM store_notices
            WHERE user_id = $user AND product_id = $product AND settled = 0
                AND ($quantity = 0 OR quantity = $quantity)
            ORDER BY noticed_at, rowid LIMIT 1
            """, r => new Notice(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3)),
            ("$user", userId), ("$product", productId), ("$quantity", report.Quantity)).SingleOrDefault();

    /// <summary>Settles the notice and the report it met, together.</summary>
    public static void Meet(this SqliteTransaction tx, Report report, Notice notice)
    {
        tx.Settle(notice.OrderId);
        tx.Run("UPDATE store_reports SET order_id = $order WHERE id = $id", ("$order", notice.OrderId),
            ("$id", report.Id));
    }

    /// <summary>Keeps a notice; false when that order was told before (a repeat changes nothing).</summary>
    public static bool AddNotice(this SqliteTransaction tx, Notice notice, TimeProvider clock) =>
        tx.Run("""
            INSERT INTO store_notices (order_id, user_id, product_id, quantity, noticed_at)
            VALUES ($order, $user, $product, $quantity, $at) ON CONFLICT(order_id) DO NOTHING
            """, ("$order", notice.OrderId), ("$user", notice.UserId), ("$product", notice.ProductId),
            ("$quantity", notice.Quantity), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1;

    public static void Settle(this SqliteTransaction tx, string orderId) =>
        tx.Run("UPDATE store_notices SET settled = 1 WHERE order_id = $order", ("$order", orderId));
}
