/*
 * Fills a card for one kind of offer and decides what its button does. ShopCard makes a new state
 * for each offer set and calls SetCard, which writes the texts and picture and then wires the
 * button. Coins and consumables, priced in gems, go through Confirm to the purchase popup; gems go
 * through BuyNow straight to the transaction. A state holds no offer itself: the button's listener
 * captures it.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>What every card state shares: its card's parts, and the two ways a card's button buys.</summary>
public abstract class ShopCardState(ShopCard shopCard) : IShopCardState
{
    public const string CoinIcon = " <size=42><sprite=0></size>", GemIcon = " <size=42><sprite=1></size>";
    public const string HomeAtlas = "Home";

    /// <summary>
    /// Read once from the card at construction, so the card's parts must be set before a state is
    /// made.
    /// </summary>
    protected ShopCard shopCard = shopCard;
    protected Button purchaseButton = shopCard.PurchaseButton;
    protected Image itemImage = shopCard.ItemImage;
    protected Text priceAmountText = shopCard.PriceAmountText;
    protected Text itemDescText = shopCard.ItemDescText;

    public abstract void SetCard(ShopObject shopObject, bool isPopUpCard);

    public void DisableCard(bool isDisable) => purchaseButton.Interactable = !isDisable;

    /// <summary>
    /// Whole number with the culture's group separators: 12500 gives "12,500" in US English.
    /// </summary>
    public static string Amount(long n) => n.ToString("n0", CultureInfo.CurrentCulture);

    /// <summary>A picture of the home atlas by name; none for no name or one the atlas lacks.</summary>
    public static Sprite? HomeSprite(string? name) =>
        name is null ? null : SpriteAtlasManager.Instance?.GetSprite(HomeAtlas, name)
                              ?? World.Current?.TryService<AssetCatalog>()?.Atlases.GetSprite<Sprite>(HomeAtlas, name);

    protected static Sprite? ConsumableSprite(string? imageId) =>
        imageId is null ? null : Art.Sprite(NonRetina.folderConsumable + imageId);

    /// <summary>Opens the purchase popup; a shortfall in the shop itself is marked as the shop's.</summary>
    protected void Confirm(ShopObject offer, bool isPopUpCard)
    {
        // Setting a card again reuses the same button, so without this one press would also open
        // the previous offer.
        purchaseButton.OnClick.RemoveAllListeners();
        purchaseButton.OnClick.AddListener(() =>
        {
            ShopTransactionHandler.Instance?.ShowPurchasePopUp(offer);
            AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
            // Runs at the press, so it sees the current balance. With a price of 100, 99 gems mark
            // the shop and 100 do not.
            if (DataManager.UIData.playerDetails.cash < offer.price && !isPopUpCard)
                DataManager.UIData.notEnoughMoneyLocation = "shop";
        });
    }

    /// <summary>Starts the store purchase, with the cards that could start another one disabled meanwhile.</summary>
    protected void BuyNow(ShopObject offer, bool isPopUpCard)
    {
        purchaseButton.OnClick.RemoveAllListeners();
        purchaseButton.OnClick.AddListener(() =>
        {
            // Comes before the transaction starts, so a second press does not start another.
            purchaseButton.Interactable = false;
            // A popup card disables its popup's cards. A shop card sits in a grid inside a
            // section, so two parents up is the ShopSection.
            if (isPopUpCard) ShopTransactionHandler.GetNotEnoughMoneyPopUp()?.DisableCards(true);
            else shopCard.Node.Parent?.Parent?.Get<ShopSection>()?.DisableAllShopCards(true);
            AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
            ShopTransactionHandler.Instance?.HandleTransaction(offer);
        });
    }
}

public sealed class CoinsCardState(ShopCard shopCard) : ShopCardState(shopCard)
{
    public override void SetCard(ShopObject shopObject, bool isPopUpCard)
    {
        itemDescText.Content = Amount(shopObject.count) + CoinIcon;
        priceAmountText.Content = Amount(shopObject.price) + GemIcon;
        itemImage.Sprite = HomeSprite(shopObject.imageId);
        Confirm(shopObject, isPopUpCard);
    }
}

public sealed class GemsCardState(ShopCard shopCard) : ShopCardState(shopCard)
{
    public override void SetCard(ShopObject shopObject, bool isPopUpCard)
    {
        itemDescText.Content = Amount(shopObject.count) + " <sprite=1>";
        // The price is the store's own localized text for the product, not the offer's price
        // field; it stays blank when there is none.
        priceAmountText.Content = IAPManager.Instance?.GetLocalizedPrice(shopObject.IAPId) ?? "";
        itemImage.Sprite = HomeSprite(shopObject.imageId);
        BuyNow(shopObject, isPopUpCard);
    }
}

/// <summary>The three consumable kinds show alike: the picture, the name and the price in gems.</summary>
public abstract class ConsumableCardState(ShopCard shopCard) : ShopCardState(shopCard)
{
    public override void SetCard(ShopObject shopObject, bool isPopUpCard)
    {
        itemDescText.Content = shopObject.itemName ?? "";
        priceAmountText.Content = Amount(shopObject.price) + GemIcon;
        itemImage.Sprite = ConsumableSprite(shopObject.imageId);
        Confirm(shopObject, isPopUpCard);
    }
}

/// <summary>
/// This and the two types below add nothing of their own; they give ShopCard a distinct state for
/// each consumable kind.
/// </summary>
public sealed class SpecialShotCardState(ShopCard shopCard) : ConsumableCardState(shopCard);

public sealed class BoostersCardState(ShopCard shopCard) : ConsumableCardState(shopCard);

public sealed class SpecialEffectCardState(ShopCard shopCard) : ConsumableCardState(shopCard);
