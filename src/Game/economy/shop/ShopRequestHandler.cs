using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Economy;

/// <summary>
/// The shop's family of lobby requests: the table, a purchase's report and the two kinds of secondary deals. Each
/// is built from the shared state by its one definition; the table and the deals are read back.
/// </summary>
public sealed class ShopRequestHandler : IProcessing
{
    static string? Uid => DataManager.UIData.user_id;

    public void SendRequest(string name)
    {
        var item = DataManager.UIData.currentPurchaseItem;
        ParamObject? body = name switch
        {
            _ when name == ReadShopDetails.Exchange.Name => ReadShopDetails.Request(Uid),
            _ when name == ShopTransaction.Exchange.Name && item is not null => ShopTransaction.Request(Uid,
                item.itemId, item.itemType, item.quantityPurchased, DataManager.UIData.transactionSuccess),
            _ when name == SecondaryDealsForShop.Exchange.Name => SecondaryDealsForShop.Request(Uid, item?.itemId),
            _ when name == SecondaryDealsForLessCurrency.Exchange.Name =>
                SecondaryDealsForLessCurrency.Request(Uid, DataManager.UIData.currentCurrencyUsedType),
            _ => null,
        };
        if (body is not null) LobbySend.Send(name, body);
    }

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (name == ReadShopDetails.Exchange.Name)
        {
            var (table, pass) = ReadShopDetails.ReadReply(parameters);
            // Only a table that reads is kept, with its pass id, which the store was started with: a kept copy is
            // trusted at every start of its version.
            if (ShopUtil.UpdateShopData(table, pass))
                LocalData.Current?.Shop.ReceiveShopDetailsResponse(table, pass, DataManager.UIData.shopDataVersion);
        }
        else if (name == SecondaryDealsForShop.Exchange.Name || name == SecondaryDealsForLessCurrency.Exchange.Name)
        {
            var deals = ShopJson.ReadOffers(SecondaryDeals.ReadReply(parameters), GameLog.Warn);
            DataManager.UIData.secondaryDealsShopList = deals;
            ShopTransactionHandler.Instance?.SetNotEnoughMoneyPopUp(deals);
            GameLog.Info("response received for secondary deals");
        }
    }
}
