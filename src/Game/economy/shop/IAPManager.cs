using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Services;
using Penalty.Services.GameServer;
using Penalty.Services.Store;

namespace Penalty.Game.Economy;

/// <summary>
/// Connects the shop to the app store: registers the table's store products and the season pass, gives the
/// store's price of a product, and answers the store's reports. Gems bought are reported to the server, which
/// credits them against the store's own notice; the device credits them once, when the purchase completes. A
/// purchase that completes where its report cannot go out (in a match, or with no lobby) stays with the store,
/// which delivers it again at the next start. An order the store hands over again after it was credited here (its
/// taking did not reach the store, or the game stopped first) is reported again but credited and thanked for once.
/// </summary>
public sealed class IAPManager : Singleton<IAPManager>, IStoreListener
{
    public IStoreController? storeController { get; private set; }

    /// <summary>Sends a request by name; the request layer by default.</summary>
    public Action<string> Send { get; set; } = RequestHandlerManager.SendRequest;

    /// <summary>Whether the lobby takes requests now.</summary>
    public Func<bool> LobbyReady { get; set; } = () => LobbyReach.Ready;

    /// <summary>The zone the game-server connection is in, or none.</summary>
    public Func<string?> Zone { get; set; } = () => GameServerConnection.Connection?.CurrentZone;

    /// <summary>A store purchase started here has not yet ended.</summary>
    public bool PurchaseUnderway { get; private set; }

    /// <summary>The most store orders remembered as credited; a store hands back only its latest open orders.</summary>
    public const int OrdersKept = 50;

    /// <summary>What a purchase left with the store says, in a match or matchmaking and with no lobby.</summary>
    public const string AfterTheMatch = "Purchase pending: it is credited after the match.",
        WhenOnline = "Purchase pending: it is credited once you are online.";

    List<string>? creditedOrders;

    /// <summary>The store of this run: the world's, or the desktop store beside the game server.</summary>
    public IStore? Store => World.TryService<IStore>() ?? StoreServices.Desktop(World);

    public void InitializePurchasing(List<ShopObject> shopObjects)
    {
        var ids = shopObjects.Select(o => o.IAPId).OfType<string>().ToList();
        if (DataManager.UIData.proPassIAPId is { Length: > 0 } pass) ids.Add(pass);
        if (Store is not { } store)
        {
            GameLog.Warn("No store to start");
            return;
        }
        store.Initialize(ids, this);
    }

    public void OnInitialized(IStoreController controller)
    {
        storeController = controller;
        GameLog.Info("store successfully initialised");
        // Cards made before the store knew its prices are made again with them.
        if (ShopManager.Instance is { shopState: ShopManager.ShopState.DataRecieved } shop)
            shop.SetShopState(ShopManager.ShopState.DataRecieved);
    }

    public void OnInitializeFailed(string reason)
    {
        storeController = null;
        GameLog.Warn("The store did not start: " + reason);
    }

    /// <summary>The store's price, "4.99 USD"; the empty text before the store has started or for a product it
    /// does not know.</summary>
    public string GetLocalizedPrice(string? id)
    {
        if (storeController?.Product(id ?? "") is { } product) return Services.Desktop.DesktopStore.Format(product);
        GameLog.Info("product not found: " + id);
        return "";
    }

    public void StartPurchase(string productId, string? payload)
    {
        PurchaseUnderway = true;
        if (storeController is { } controller) controller.InitiatePurchase(productId, payload);
        else EndFailed(productId, "the store has not started");
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        var product = purchase.ProductId;
        if (Zone() == LobbyConstants.GAMEPLAY_ZONE)
        {
            EndPending(product, AfterTheMatch);
            return PurchaseProcessingResult.Pending;
        }
        if (!LobbyReady())
        {
            // Its report would be lost, and the next account record would erase the credit: it waits instead.
            EndPending(product, WhenOnline);
            return PurchaseProcessingResult.Pending;
        }
        GameLog.Info("Purchase Complete" + product);
        var data = StoreReceipts.Validate(purchase.Receipt, World.TryService<StoreSettings>()?.PublicKey);
        if (data is null || data.productId != product)
        {
            GameLog.Warn("The receipt of " + product + " does not validate");
            OnPurchaseFailed(product, new PurchaseFailureDescription(product, PurchaseFailureReason.SignatureInvalid,
                "the receipt does not validate"));
            return PurchaseProcessingResult.Complete;
        }
        if (CreditedBefore(data.orderId))
        {
            DeliveredAgain(product, data);
            return PurchaseProcessingResult.Complete;
        }
        if (product == DataManager.UIData.proPassIAPId)
        {
            KeepCredited(data.orderId);
            ProPassBought();
            return PurchaseProcessingResult.Complete;
        }
        if (GetPurchasedShopObject(product) is not { } offer)
        {
            GameLog.Warn("No offer of the shop sells " + product + "; it stays with the store");
            EndFailed(null, "no offer");
            return PurchaseProcessingResult.Pending;
        }
        DataManager.UIData.currentPurchaseItem = offer;
        offer.quantityPurchased = Units(data);
        var account = DataManager.UIData.playerDetails;
        FirebaseUtilsUI.ShopEvents.StoreItemClickedEvent(offer.itemType, offer.count, offer.isIAP, true);
        FirebaseUtilsUI.ShopEvents.StoreCurrencyChangedEvent(account.currentCoins, account.cash, account.currentCoins,
            account.cash + offer.count, account.level);
        if (DataManager.UIData.isNotEnoughMoneyTransaction)
            FirebaseUtilsUI.ShopEvents.NotEnoughCurrencyEvent(DataManager.UIData.notEnoughMoneyLocation,
                offer.itemType, offer.count, offer.isIAP, true);
        SendTransactionRequest(true);
        KeepCredited(data.orderId);
        // Credited here, once, through the account: the server's next record holds them.
        DataManager.UIData.AddGems(offer.count * offer.quantityPurchased);
        AfterPurchaseUX(true);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>
    /// An order credited here before: its report goes out again, since the first may never have reached the server,
    /// which credits each order once whichever report meets it. The device credits nothing and shows nothing.
    /// </summary>
    void DeliveredAgain(string product, PurchaseData data)
    {
        GameLog.Info("The store delivered order " + data.orderId + " again; it was credited before");
        if (product == DataManager.UIData.proPassIAPId)
        {
            DataManager.UIData.proPassTransactionSuccess = 1;
            Send("purchase_premium_season");
            if (DataManager.UIData.seasonObject is { } season) season.premiumEnabled = true;
            return;
        }
        if (GetPurchasedShopObject(product) is not { } offer) return;
        DataManager.UIData.currentPurchaseItem = offer;
        offer.quantityPurchased = Units(data);
        SendTransactionRequest(true);
    }

    /// <summary>The units bought: the receipt's on Android, one elsewhere.</summary>
    int Units(PurchaseData data) => (Store?.Platform ?? DevicePlatform.Android) == DevicePlatform.Android ? data.quantity : 1;

    List<string> CreditedOrders() => creditedOrders ??= LocalData.Current?.Shop.LoadCreditedOrders() ?? [];

    bool CreditedBefore(string? orderId) => orderId is { Length: > 0 } && CreditedOrders().Contains(orderId);

    /// <summary>Remembers the order before anything is credited for it, in the data folder too.</summary>
    void KeepCredited(string? orderId)
    {
        if (orderId is not { Length: > 0 }) return;
        var orders = CreditedOrders();
        orders.Add(orderId);
        if (orders.Count > OrdersKept) orders.RemoveRange(0, orders.Count - OrdersKept);
        LocalData.Current?.Shop.SaveCreditedOrders(orders);
    }

    void ProPassBought()
    {
        ShopTransactionHandler.ShowBackdrop(false);
        if (DependencyManager.instance is { } layer)
            foreach (var child in layer.uiFeedbackParent.Children.ToList()) Destroy(child);
        DependencyManager.instance?.ClosePopup();
        Competition.ProPassPurchasedUX.Show();
        PurchaseUnderway = false;
        DataManager.UIData.canEnterMatchmaking = true;
        DataManager.UIData.proPassTransactionSuccess = 1;
        Send("purchase_premium_season");
        if (DataManager.UIData.seasonObject is { } season) season.premiumEnabled = true;
        GameLog.Info("propass purchased");
        FirebaseUtilsUI.SeasonNChallengesEvents.SeasonPassBuyEvent(GetLocalizedPrice(DataManager.UIData.proPassIAPId), true);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureDescription description)
    {
        EndFailed(productId, description.Message);
        GameLog.Info("purchase failed: " + description.Message);
    }

    /// <summary>The short report ends the purchase just as the full one does.</summary>
    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        EndFailed(productId, reason.ToString());
        GameLog.Info("purchase failed: " + reason);
    }

    /// <summary>Ends a failed purchase once: the report names the failed product's own offer.</summary>
    void EndFailed(string? productId, string reason)
    {
        var underway = PurchaseUnderway;
        PurchaseUnderway = false;
        if (productId is not null && productId == DataManager.UIData.proPassIAPId)
        {
            ShopTransactionHandler.ShowBackdrop(false);
            ShopTransactionHandler.Instance?.HidePassSpinner();
            DataManager.UIData.canEnterMatchmaking = true;
            DataManager.UIData.proPassTransactionSuccess = 0;
            Send("purchase_premium_season");
            FirebaseUtilsUI.SeasonNChallengesEvents.SeasonPassBuyEvent(GetLocalizedPrice(productId), false);
            return;
        }
        if (productId is not null && GetPurchasedShopObject(productId) is { } offer)
        {
            DataManager.UIData.currentPurchaseItem = offer;
            SendTransactionRequest(false);
            FirebaseUtilsUI.ShopEvents.StoreItemClickedEvent(offer.itemType, offer.count, offer.isIAP, false);
            if (DataManager.UIData.isNotEnoughMoneyTransaction)
                FirebaseUtilsUI.ShopEvents.NotEnoughCurrencyEvent(DataManager.UIData.notEnoughMoneyLocation,
                    offer.itemType, offer.count, offer.isIAP, false);
        }
        if (underway) AfterPurchaseUX(false);
        else GameLog.Info("A purchase failed that was not under way: " + reason);
    }

    void EndPending(string product, string message)
    {
        if (!PurchaseUnderway) return;
        PurchaseUnderway = false;
        if (product == DataManager.UIData.proPassIAPId) ShopTransactionHandler.Instance?.HidePassSpinner();
        EndScreens();
        DependencyManager.instance?.ShowFadingFeedback("", message, false, true, 1, 1);
    }

    public void SendTransactionRequest(bool isSuccess)
    {
        DataManager.UIData.transactionSuccess = isSuccess ? 1 : 0;
        Send("transaction_handler");
    }

    /// <summary>The first offer of the store offers, in table order, sold as that product.</summary>
    public static ShopObject? GetPurchasedShopObject(string productId) =>
        DataManager.UIData.IAPshopObjectList?.FirstOrDefault(o => o.IAPId == productId);

    public void AfterPurchaseUX(bool isSuccessfull)
    {
        PurchaseUnderway = false;
        EndScreens();
        var thanks = isSuccessfull && DataManager.UIData.currentPurchaseItem is { } item
            ? ShopTransactionHandler.Instance?.ShowPurchasePopUp(item)
            : null;
        var info = isSuccessfull ? "Purchase successful!" : "Purchase failed";
        // Under the thank-you popup, which it would otherwise cover.
        DependencyManager.instance?.ShowFadingFeedback("", info, false, true, 1, 1, below: thanks?.Node);
    }

    /// <summary>The screens become usable again: cards, the offer closed, the backdrop off, matchmaking allowed.
    /// </summary>
    static void EndScreens()
    {
        ShopManager.Instance?.EnableAllCards();
        if (ShopTransactionHandler.GetNotEnoughMoneyPopUp() is { } popup) DependencyManager.instance?.ClosePopup(popup.Node);
        ShopTransactionHandler.ShowBackdrop(false);
        DataManager.UIData.isNotEnoughMoneyTransaction = false;
        DataManager.UIData.canEnterMatchmaking = true;
    }
}
