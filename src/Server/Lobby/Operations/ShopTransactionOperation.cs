using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A finished shop purchase, settled by the server's own table whatever the device says it paid. An offer paid
/// with gems takes its price and grants its coins or special shots, once per report. Gems bought in the store are
/// credited only against the store's own notice of that player and product, oldest first, once per order.
/// </summary>
public sealed class ShopTransactionOperation : ILobbyOperation
{
    public const string CoinsReason = "shop_coins", ItemReason = "shop_item", StoreGemsReason = "store_gems";

    public string Name => ShopTransaction.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var report = ShopTransaction.ReadRequest(call.Request) ?? throw new Refusal("the report is incomplete");
        if (report.SuccessCode != ShopTransaction.Succeeded) return LobbyWire.WithResult(false);
        var offer = call.Content.Shop.Find(report.ItemId) ?? throw new Refusal($"no offer '{report.ItemId}'");
        if (offer.itemType != report.ItemType) throw new Refusal("the offer is of another kind");
        if (offer.Kind == ItemType.Gems) CreditStoreGems(call, offer, report.Quantity);
        else PayWithGems(call, offer, report.Quantity);
        call.Save(call.Account);
        return LobbyWire.WithResult(true);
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

    static void CreditStoreGems(LobbyCall call, Content.ShopOffer offer, int quantity)
    {
        var product = offer.IAPId ?? throw new Refusal("the gems offer has no store product");
        var notice = call.Tx.OldestUnsettled(call.UserId, product)
            ?? throw new Refusal($"the store told of no open purchase of {product}");
        if (notice.Quantity != quantity)
            throw new Refusal($"the report says {quantity} units, the store {notice.Quantity}");
        // The device credits the first offer of the table with this product; so does the server.
        var credited = call.Content.Shop.ForProduct(product) ?? offer;
        call.Tx.Settle(notice.OrderId);
        call.Grant(StoreGemsReason, notice.OrderId, 0, checked(credited.count * notice.Quantity));
    }
}
