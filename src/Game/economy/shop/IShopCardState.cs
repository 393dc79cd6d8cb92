using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>How a card shows and buys one kind of offer.</summary>
public interface IShopCardState
{
    void SetCard(ShopObject shopObject, bool isPopUpCard);

    void DisableCard(bool isDisable);
}
