using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Lobby.Shop;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A finished shop purchase, settled by the server's own table whatever the device says it paid. An offer paid
/// with gems takes its price and grants its coins or special shots, once per report. Gems bought in the store are
/// credited only against the store's own notice of that player, product and units, oldest first, once per order;
/// a report that comes before its notice waits for it. The result says whether the purchase was settled now.
/// </summary>
public sealed class ShopTransactionOperation : ILobbyOperation
{
    public const string CoinsReason = "shop_coins", ItemReason = "shop_item", StoreGemsReason = StorePurchases.GemsReason;

    public string Name => ShopTransaction.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var report = ShopTransaction.ReadRequest(call.Request) ?? throw new Refusal("the report is incomplete");
        if (report.SuccessCode != ShopTransaction.Succeeded) return LobbyWire.WithResult(false);
        var offer = call.Content.Shop.Find(report.ItemId) ?? throw new Refusal($"no offer '{report.ItemId}'");
        if (offer.itemType != report.ItemType) throw new Refusal("the offer is of another kind");
        var settled = true;
        if (offer.Kind == ItemType.Gems) settled = CreditStoreGems(call, offer, report.Quantity);
        else PayWithGems(call, offer, report.Quantity);
        call.Save(call.Account);
        return LobbyWire.WithResult(settled);
    }

    static void PayWithGems(LobbyCall call, Content.ShopOffer offer, int quantity)
    {
        // An offer paid with gems is one unit whatever else the report claims.
        if (quantity is not (0 or 1)) throw new Refusal($"an offer paid with gems is bought one at a time, not {quantity}");
        if (call.Account.cash < offer.price) throw new Refusal("too few gems");
        var purchase = Guid.NewGuid().ToString("N");
        if (offer.Kind == ItemType.Coins)
        {
            // Bought coins are spendable but not earned: the lifetime total stays.
            call.Grant(CoinsReason, purchase, offer.count, -offer.price, countInTotal: false);
            return;
        }
        if (!int.TryParse(offer.itemId, out var consumable)) throw new Refusal("the offer names no consumable");
        call.Grant(ItemReason, purchase, 0, -offer.price);
        call.Tx.AddConsumable(call.UserId, offer.itemType, subType: 0, consumable, offer.count);
    }

    static bool CreditStoreGems(LobbyCall call, Content.ShopOffer offer, int quantity)
    {
        var product = offer.IAPId ?? throw new Refusal("the gems offer has no store product");
        if (quantity < 1) throw new Refusal($"a store purchase of {quantity} units");
        if (!call.Tx.AddReport(call.UserId, product, quantity, StorePurchases.MostWaiting, call.Clock))
            throw new Refusal($"too many reports of {product} wait for the store");
        return StorePurchases.Meet(call.Tx, call.Content, call.Clock, call.UserId, product, () => call.Account,
            () => SeasonTrack.Place(call).Season) > 0;
    }
}
