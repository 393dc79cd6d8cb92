using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Services.GameServer;

namespace Penalty.Game.Economy;

/// <summary>
/// Stands between the screens that spend or earn currency through the server and its replies: a screen's callback
/// waits under its item id until the result for that id comes, and is called once. Free coins, bag openings and
/// catalogue purchases refuse a second request while one for the same id is waiting.
/// </summary>
public sealed class TransactionHandler : Component
{
    public const string FreeCoinsId = "free_coins";
    const string Refused = "Request not Allowed to be processed: still available in queue";

    static TransactionHandler? instance;

    public static TransactionHandler? Instance => instance is { IsAlive: true } ? instance : null;

    public ASyncActionManager asyncActionManager { get; } = new();
    public string? currentBagId { get; private set; }

    /// <summary>Sends a request by name; the request layer by default.</summary>
    public Action<string> Send { get; set; } = RequestHandlerManager.SendRequest;

    /// <summary>Whether a request can reach the server now.</summary>
    public Func<bool> CanSend { get; set; } = () => GameServerConnection.Connection is { IsConnected: true };

    protected override void Awake()
    {
        if (Instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Asks the server for an upgrade paid in coins; true when the request went out.</summary>
    public bool HandleTransactionItem(string uid, int deductAmount, CardDefinition.PurchaseCurrency type,
        Action<bool> action)
    {
        if (type != CardDefinition.PurchaseCurrency.CoinTrade) return false;
        if (!CanPurchase(DataManager.UIData.playerDetails.currentCoins, deductAmount)) return false;
        // Without a lobby the upgrade settles at once as refused, so the screen never waits on it.
        if (!CanSend())
        {
            GameLog.Info("The upgrade could not be asked for: no connection");
            Net.LobbyReach.Check();
            action(false);
            return false;
        }
        DataManager.UIData.customisationRequestItemType = GetItemType(uid);
        DataManager.UIData.customisationRequestUID = uid;
        asyncActionManager.GenerateCallBack(uid, action);
        Send("customisation_transaction");
        return true;
    }

    /// <summary>A request that cannot be sent settles at once with false, so it blocks no later one.</summary>
    public void GetFreeCoins(Action<bool> callBack)
    {
        if (!asyncActionManager.CanGenerate(FreeCoinsId))
        {
            GameLog.Info(Refused);
            return;
        }
        GameLog.Info("Free Coins Generate Callback");
        asyncActionManager.GenerateCallBack(FreeCoinsId, callBack);
        if (!CanSend())
        {
            GameLog.Info("Free coins could not be asked for: no connection");
            Net.LobbyReach.Check();
            asyncActionManager.TriggerCallBack(FreeCoinsId, false);
            return;
        }
        Send("get_free_coins");
    }

    /// <summary>Waits <paramref name="action"/> under the card's item id; false when it was not taken (another
    /// waits for that id, or the player cannot afford the card).</summary>
    public bool BuyItem(CardDefinition card, Action<bool> action)
    {
        var id = card.GetAppropriateItemUID() ?? "";
        if (!asyncActionManager.CanGenerate(id))
        {
            GameLog.Info(Refused);
            return false;
        }
        GameLog.Info("Buying Item");
        var account = DataManager.UIData.playerDetails;
        var affordable = card.purchaseCurrency switch
        {
            CardDefinition.PurchaseCurrency.CashTrade => CanPurchase(account.cash, card.price),
            CardDefinition.PurchaseCurrency.CoinTrade => CanPurchase(account.currentCoins, card.price),
            _ => (bool?)null,
        };
        if (affordable != true) return false;
        GameLog.Info("can purchase");
        asyncActionManager.GenerateCallBack(id, action);
        return true;
    }

    /// <summary>Refuses the purchase that <paramref name="action"/> waits for, leaving any other flow's callback
    /// under the same id waiting.</summary>
    public void RefuseItem(string itemUID, Action<bool> action)
    {
        RefreshHeader();
        asyncActionManager.TriggerCallBack(itemUID, action, false);
    }

    public void BagOpenRequest(int state, int tier, string bagID, Action<bool> action, int cost)
    {
        if (!asyncActionManager.CanGenerate(bagID))
        {
            GameLog.Info(Refused);
            action(false);
            return;
        }
        asyncActionManager.GenerateCallBack(bagID, action);
        currentBagId = bagID;
    }

    public void BagOpenResult(bool result) => asyncActionManager.TriggerCallBack(currentBagId ?? "", result);

    public void ProcessItemTransaction(string uid, bool result)
    {
        RefreshHeader();
        asyncActionManager.TriggerCallBack(uid, result);
    }

    public void ProcessShopTransaction(string itemUID, bool result)
    {
        RefreshHeader();
        asyncActionManager.TriggerCallBack(itemUID, result);
        GameLog.Info("Process In Game Currency");
    }

    public void ProcessFreeCoins(bool result)
    {
        GameLog.Info("Transaction Handler Process Free Coins");
        asyncActionManager.TriggerCallBack(FreeCoinsId, result);
    }

    /// <summary>Exact: whole coins against a price, with no rounding on either side.</summary>
    public static bool CanPurchase(long current, double price) => (decimal)current >= (decimal)price;

    /// <summary>The item kind a purchase request names: a ball, or any other item.</summary>
    public static int GetItemType(string uid) => ItemIds.PurchaseKind(uid);

    static void RefreshHeader()
    {
        if (Ui.TopPanel.instance is not { } header) return;
        header.UpdateCurrency(0);
        header.UpdateCurrency(1);
    }
}
