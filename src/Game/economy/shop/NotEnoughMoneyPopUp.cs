/*
 * Shows a player short of currency the deals that would cover the shortfall. SetLoadingState
 * switches between the waiting node and the cards with their background, text and glow, so one
 * side is visible at a time. SetPopUp leaves loading, clears old cards, then picks the coin or gem
 * wording from the first offer, and Fill makes one ShopCard per offer. Cards bought with real
 * money call back into DisableCards while their purchase starts.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The offer for a player short of coins or gems: it opens loading and fills with the server's deals for the
/// currency that was short, each a card that buys it.
/// </summary>
public sealed class NotEnoughMoneyPopUp : Component
{
    public const string NoCoinsBackground = "no_coin_bg", NoGemsBackground = "no_gem_bg";

    public required Button closeButton { get; init; }
    public required Node glowImage { get; init; }
    public required Image bgImage { get; init; }
    public required Text infoText { get; init; }
    public required Node shopCards { get; init; }
    public required Node loading { get; init; }

    bool wired;

    public void Init()
    {
        // SetLoadingState and DisableCards both call this, so the guard makes repeat calls free
        // and leaves one close listener.
        if (wired) return;
        wired = true;
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(CloseButtonFunction);
    }

    public void SetLoadingState(bool isLoading)
    {
        Init();
        loading.SetActive(isLoading);
        shopCards.SetActive(!isLoading);
        bgImage.Node.SetActive(!isLoading);
        infoText.Node.SetActive(!isLoading);
        glowImage.SetActive(!isLoading);
    }

    /// <summary>No deals keep the popup loading; otherwise it shows those of the first deal's currency.</summary>
    public void SetPopUp(List<ShopObject>? shopObjects)
    {
        // Null and an empty list both stop here, before anything visible changes; this also makes
        // the index 0 below valid.
        if (shopObjects is not { Count: > 0 }) return;
        SetLoadingState(false);
        DestroyAllChilds();
        switch (shopObjects[0].Type())
        {
            case ItemType.Gems: SetNoGems(shopObjects); break;
            case ItemType.Coins: SetNoCoins(shopObjects); break;
        }
    }

    public void SetNoCoins(List<ShopObject> shopObjects) => Fill(NoCoinsBackground, "Not enough coins!", shopObjects);

    public void SetNoGems(List<ShopObject> shopObjects) => Fill(NoGemsBackground, "Not enough gems!", shopObjects);

    /// <summary>
    /// Appends to whatever the row holds, so old cards must be cleared first, as SetPopUp does.
    /// </summary>
    void Fill(string background, string info, List<ShopObject> shopObjects)
    {
        bgImage.Sprite = ShopCardState.HomeSprite(background);
        infoText.Content = info;
        if (UiTemplate.Load(Prefabs.currencyShopCard) is not { } template) return;
        foreach (var offer in shopObjects)
        {
            var card = template.Instantiate();
            shopCards.AddChild(card);
            card.Require<ShopCard>().SetShopCard(offer, true);
        }
    }

    public void DestroyAllChilds()
    {
        // The copy keeps the loop valid if destroying a card changes the child list.
        foreach (var card in shopCards.Children.ToList()) Destroy(card);
    }

    public void DisableCards(bool isDisable)
    {
        Init();
        foreach (var card in shopCards.Children) card.Get<ShopCard>()?.DisableCard(isDisable);
    }

    public void CloseButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        DependencyManager.instance?.ClosePopup(Node);
    }
}
