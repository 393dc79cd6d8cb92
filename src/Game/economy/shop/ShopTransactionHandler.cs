using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// Carries out purchases of shop offers. An offer paid with gems is settled on the device at once and reported to
/// the server, which settles it again by its own table; gems are bought in the store. It also opens the
/// not-enough-money offer for any screen that finds the player short, and the season pass's store purchase.
/// </summary>
public sealed class ShopTransactionHandler : Singleton<ShopTransactionHandler>
{
    public const int CoinsCurrency = (int)ItemType.Coins, GemsCurrency = (int)ItemType.Gems;
    const float StoreDelay = 0.1f;

    static NotEnoughMoneyPopUp? notEnoughMoneyPopUp;

    /// <summary>The spinning icon over the screen while the pass's store purchase is under way.</summary>
    Node? passSpinner;

    /// <summary>Sends a request by name; the request layer by default.</summary>
    public Action<string> Send { get; set; } = RequestHandlerManager.SendRequest;

    /// <summary>True when the lobby takes requests; otherwise says so and starts connecting.</summary>
    public Func<bool> CanSend { get; set; } = LobbyReach.Check;


    public void HandleTransaction(ShopObject shopObject)
    {
        DataManager.UIData.currentPurchaseItem = shopObject;
        var account = DataManager.UIData.playerDetails;
        switch (shopObject.Type())
        {
            case ItemType.Gems:
                StartRoutine(StartInAppPurchase(shopObject));
                return;
            case ItemType.Coins or ItemType.SpecialShots or ItemType.Boosters or ItemType.SpecialEffects:
                if (account.cash < shopObject.price)
                {
                    HandleNotEnoughGemsTransaction(shopObject);
                    return;
                }
                // Nothing is taken that the server cannot be told of: it would be undone by the next record.
                if (!CanSend()) return;
                PayWithGems(shopObject);
                break;
            default:
                return;
        }
        TransactionSuccessEvent(shopObject);
        if (GetNotEnoughMoneyPopUp() is { } popup) DependencyManager.instance?.ClosePopup(popup.Node);
    }

    void PayWithGems(ShopObject offer)
    {
        var account = DataManager.UIData.playerDetails;
        var (coins, gems) = (account.currentCoins, account.cash);
        // Through the account, which saves and tells the header; bought coins are not coins earned.
        if (offer.Type() == ItemType.Coins) DataManager.UIData.AddCoins(offer.count, countInTotal: false);
        DataManager.UIData.RemoveGems(offer.price);
        FirebaseUtilsUI.ShopEvents.StoreCurrencyChangedEvent(coins, gems, account.currentCoins, account.cash,
            account.level);
        if (GameStartDependencyManager.Instance?.TopPanel is not null)
            AudioManager.Instance?.Play(AudioConstants.COIN_SHORT);
        if (offer.Type() != ItemType.Coins) ShowItemNotification(offer);
        DataManager.UIData.transactionSuccess = 1;
        Send("transaction_handler");
        if (offer.Type() != ItemType.Coins)
            FirebaseUtilsUI.ShopEvents.ShopSpecialShotEvent(offer.price, 2, offer.itemName, offer.count);
    }

    public void HandleNotEnoughGemsTransaction(ShopObject shopObject)
    {
        ShowNotEnoughMoneyPopUp();
        Send("secondary_deals_for_shop");
        if (DataManager.UIData.isNotEnoughMoneyTransaction)
            FirebaseUtilsUI.ShopEvents.NotEnoughCurrencyEvent(DataManager.UIData.notEnoughMoneyLocation,
                shopObject.itemType, shopObject.count, shopObject.isIAP, false);
        DataManager.UIData.isNotEnoughMoneyTransaction = true;
        FirebaseUtilsUI.ShopEvents.StoreItemClickedEvent(shopObject.itemType, shopObject.count, shopObject.isIAP, false);
    }

    /// <summary>Opens the offer once, in its loading state; a second call returns the open one to loading.</summary>
    public void ShowNotEnoughMoneyPopUp()
    {
        if (GetNotEnoughMoneyPopUp() is null
            && UiTemplate.Load(Prefabs.notEnoughMoneyPopUp) is { } template
            && DependencyManager.instance is { } layer)
            notEnoughMoneyPopUp = layer.OpenPopup<NotEnoughMoneyPopUp>(template, true);
        GetNotEnoughMoneyPopUp()?.SetLoadingState(true);
    }

    /// <summary>
    /// What a screen that finds the player short does: the offer opens, the server is asked for deals of the
    /// currency that was short (3 coins, 4 gems), and where it happened is kept.
    /// </summary>
    public void ShowNotEnoughMoneyFor(int currencyType, string location)
    {
        DataManager.UIData.currentCurrencyUsedType = currencyType;
        ShowNotEnoughMoneyPopUp();
        Send("secondary_deals_for_less_currency");
        DataManager.UIData.isNotEnoughMoneyTransaction = true;
        DataManager.UIData.notEnoughMoneyLocation = location;
    }

    public static NotEnoughMoneyPopUp? GetNotEnoughMoneyPopUp() =>
        notEnoughMoneyPopUp is { IsAlive: true } popup && popup.Node.IsAlive ? popup : null;

    public void SetNotEnoughMoneyPopUp(List<ShopObject> shopObjects) => GetNotEnoughMoneyPopUp()?.SetPopUp(shopObjects);

    /// <summary>Opens the purchase popup for the offer and returns it; none where the scene has no popup layer.
    /// </summary>
    public PurchasePopUp? ShowPurchasePopUp(ShopObject shopObject)
    {
        if (DependencyManager.instance is not { } layer || UiTemplate.Load(Prefabs.purchasePopUp) is not { } template)
            return null;
        var popup = layer.OpenPopup<PurchasePopUp>(template, shopObject.Type() != ItemType.Gems);
        popup.SetPopUp(shopObject);
        return popup;
    }

    public IEnumerator StartInAppPurchase(ShopObject shopObject)
    {
        ShowBackdrop(true);
        var icon = Art.Sprite(Icons.Folder + "ball");
        DependencyManager.instance?.ShowFadingFeedback("Purchase processing", "Don't exit the game.", true, false, 1, 1,
            icon);
        DataManager.UIData.canEnterMatchmaking = false;
        yield return Wait.Seconds(StoreDelay);
        IAPManager.Instance?.StartPurchase(shopObject.IAPId ?? "", shopObject.itemId);
    }

    public void PurchaseProPass()
    {
        ShowBackdrop(true);
        HidePassSpinner();
        if (DependencyManager.instance is { } layer)
        {
            passSpinner = Ui.Ui.Spinner(180).Place(new System.Numerics.Vector2(0.5f), new(180, 180));
            layer.uiFeedbackParent.AddChild(passSpinner);
        }
        DataManager.UIData.canEnterMatchmaking = false;
        IAPManager.Instance?.StartPurchase(DataManager.UIData.proPassIAPId ?? "", null);
    }

    /// <summary>Takes the pass purchase's spinning icon away, whatever else the feedback layer shows.</summary>
    public void HidePassSpinner()
    {
        if (passSpinner is { IsAlive: true } spinner) Destroy(spinner);
        passSpinner = null;
    }

    public static void ShowBackdrop(bool on)
    {
        if (DependencyManager.instance?.uiFeedbackParent.Get<Image>() is { } backdrop) backdrop.Enabled = on;
    }

    public void ShowItemNotification(ShopObject shopObject) =>
        NotificationManager.Instance?.ShowItemNotification(shopObject.itemName ?? "",
            Art.Sprite(NonRetina.folderConsumable + shopObject.imageId), shopObject.count);

    public void TransactionSuccessEvent(ShopObject shopObject)
    {
        FirebaseUtilsUI.ShopEvents.StoreItemClickedEvent(shopObject.itemType, shopObject.count, shopObject.isIAP, true);
        if (DataManager.UIData.isNotEnoughMoneyTransaction)
            FirebaseUtilsUI.ShopEvents.NotEnoughCurrencyEvent(DataManager.UIData.notEnoughMoneyLocation,
                shopObject.itemType, shopObject.count, shopObject.isIAP, true);
        DataManager.UIData.isNotEnoughMoneyTransaction = false;
    }
}
