using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Shop;

/// <summary>
/// Store purchases credited where the device's report and the store's notice of it meet, whichever of the two
/// comes first: gems by the first offer of the table sold as that product, times the units, once per order id; the
/// pass once per season. A report waits for its notice and a notice for its report, so a notice that reached the
/// server late still credits what the device has already shown.
/// </summary>
public static class StorePurchases
{
    public const string GemsReason = "store_gems";

    /// <summary>Reports of one product that may wait for their notices at once; a report beyond them is refused.
    /// </summary>
    public const int MostWaiting = 10;

    /// <summary>
    /// Meets each waiting report of the player's product with the oldest notice it can meet and credits the order.
    /// <paramref name="account"/> gives the account to credit gems to, which the caller saves; <paramref
    /// name="season"/> the season a pass is for. Returns how many orders were credited.
    /// </summary>
    public static int Meet(SqliteTransaction tx, ServerContent content, TimeProvider clock, string userId,
        string productId, Func<UserDetails> account, Func<int> season)
    {
        var credited = 0;
        foreach (var report in tx.WaitingReports(userId, productId))
        {
            if (tx.OldestUnsettled(userId, productId, report) is not { } notice) continue;
            tx.Meet(report, notice);
            if (productId == content.Shop.passProductId)
                tx.Record(userId, SeasonTrack.PassReason, SeasonTrack.PassKey(season()), 0, 0, clock);
            else if (content.Shop.ForProduct(productId) is { } offer)
                tx.Move(account(), GemsReason, notice.OrderId, 0, checked(offer.count * notice.Quantity), clock);
            credited++;
        }
        return credited;
    }

    /// <summary>Where the store's notice comes in: meets the player's waiting reports outside any lobby call.
    /// A player with no account is credited nothing.</summary>
    public static void MeetNotice(SqliteTransaction tx, ServerContent content, TimeProvider clock, string userId,
        string productId)
    {
        if (tx.Find(userId) is not { } account) return;
        var season = () => tx.FindSeasonPlace(userId)?.Season ?? content.Season.Number(clock.GetUtcNow());
        if (Meet(tx, content, clock, userId, productId, () => account, season) > 0) tx.Save(account, clock);
    }
}
