using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// One offer's card, in the shop or in the not-enough-money popup: its picture, amount or name, and the price on
/// its button. What the card shows and does follows the offer's own kind, through its state.
/// </summary>
public sealed class ShopCard : Component
{
    public required Button PurchaseButton { get; init; }
    public required Image ItemImage { get; init; }
    public required Text PriceAmountText { get; init; }
    public required Text ItemDescText { get; init; }

    /// <summary>The card's state; none before the card is set.</summary>
    public IShopCardState? currentState { get; private set; }

    /// <summary>The offer shown; none before the card is set.</summary>
    public ShopObject? Offer { get; private set; }

    public void SetShopCard(ShopObject shopObject, bool isPopUpCard)
    {
        Offer = shopObject;
        switch (shopObject.Type())
        {
            case ItemType.SpecialShots: SetSpecialShotCard(shopObject, isPopUpCard); break;
            case ItemType.Boosters: SetBoosterCard(shopObject, isPopUpCard); break;
            case ItemType.SpecialEffects: SetSpecialEffectCard(shopObject, isPopUpCard); break;
            case ItemType.Coins: SetCoinsCard(shopObject, isPopUpCard); break;
            case ItemType.Gems: SetGemsCard(shopObject, isPopUpCard); break;
        }
    }

    public void SetCoinsCard(ShopObject shopObject, bool isPopUpCard) => Set(new CoinsCardState(this), shopObject, isPopUpCard);

    public void SetGemsCard(ShopObject shopObject, bool isPopUpCard) => Set(new GemsCardState(this), shopObject, isPopUpCard);

    public void SetSpecialShotCard(ShopObject shopObject, bool isPopUpCard) =>
        Set(new SpecialShotCardState(this), shopObject, isPopUpCard);

    public void SetBoosterCard(ShopObject shopObject, bool isPopUpCard) =>
        Set(new BoostersCardState(this), shopObject, isPopUpCard);

    public void SetSpecialEffectCard(ShopObject shopObject, bool isPopUpCard) =>
        Set(new SpecialEffectCardState(this), shopObject, isPopUpCard);

    public void DisableCard(bool isDisable) => currentState?.DisableCard(isDisable);

    void Set(IShopCardState state, ShopObject shopObject, bool isPopUpCard)
    {
        currentState = state;
        state.SetCard(shopObject, isPopUpCard);
    }
}
