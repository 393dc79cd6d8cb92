using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// Asks the player to confirm an offer paid with gems, or thanks them for gems bought in the store. The gems of a
/// store purchase are credited once, when the purchase completes; the thank-you counts the header up to them when
/// it goes, by whichever road.
/// </summary>
public sealed class PurchasePopUp : Component
{
    const float GlowScale = 1.15f;

    public static readonly Vector2 ConsumableSize = new(415.5f, 415.5f), CurrencySize = new(613.8f, 547.2f);

    public required Button closeButton { get; init; }
    public required Node pictureHolder { get; init; }
    /// <summary>The sunburst behind the picture, inside the holder; it stays when the picture changes.</summary>
    public Node? glow { get; init; }
    public required Text itemName { get; init; }
    public required Text itemValue { get; init; }
    public required Button actionButton { get; init; }
    public required Text actionLabel { get; init; }

    public ShopObject? shopObject { get; private set; }

    Node? picture;

    public void Init() => actionButton.OnClick.RemoveAllListeners();

    public void SetPopUp(ShopObject offer)
    {
        Init();
        shopObject = offer;
        switch (offer.Type())
        {
            case ItemType.SpecialShots or ItemType.Boosters or ItemType.SpecialEffects:
                SetSpecialShotPurchasePopUp(offer);
                break;
            case ItemType.Coins: SetCoinsPurchasePopUp(offer); break;
            case ItemType.Gems: SetGemsPurchaseConfirmationPopUp(offer); break;
        }
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(CloseButtonFunction);
    }

    public void SetSpecialShotPurchasePopUp(ShopObject offer)
    {
        SetItemImage(Art.Sprite(NonRetina.folderConsumable + offer.imageId), ConsumableSize);
        itemName.Content = offer.itemName ?? "";
        itemValue.Content = "X" + ShopCardState.Amount(offer.count);
        PayWithGems(offer);
    }

    public void SetCoinsPurchasePopUp(ShopObject offer)
    {
        SetItemImage(HomeSprite(offer.imageId), CurrencySize);
        itemName.Content = offer.itemName ?? "";
        itemValue.Content = ShopCardState.Amount(offer.count);
        PayWithGems(offer);
    }

    public void SetGemsPurchaseConfirmationPopUp(ShopObject offer)
    {
        SetItemImage(HomeSprite(offer.imageId), CurrencySize);
        itemName.Content = offer.itemName ?? "";
        itemValue.Content = ShopCardState.Amount((long)offer.quantityPurchased * offer.count);
        actionLabel.Content = "Continue";
        actionButton.OnClick.AddListener(Close);
    }

    void PayWithGems(ShopObject offer)
    {
        actionLabel.Content = ShopCardState.Amount(offer.price) + " <size=52><sprite=1></size>";
        actionButton.OnClick.AddListener(() =>
        {
            Close();
            ShopTransactionHandler.Instance?.HandleTransaction(offer);
        });
    }

    /// <summary>The picture in place of the last one, fitted within <paramref name="size"/> over the glow, which
    /// grows with it; the holder is as tall as the picture. Returns its image.</summary>
    public Image SetItemImage(Sprite? sprite, Vector2 size)
    {
        if (picture is { IsAlive: true } old) Destroy(old);
        var image = new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false };
        picture = new Node("Picture").With(image).Place(new Vector2(0.5f), size);
        pictureHolder.AddChild(picture);
        pictureHolder.Prefer(-1, size.Y);
        glow?.Place(new Vector2(0.5f), new Vector2(MathF.Max(size.X, size.Y) * GlowScale));
        return image;
    }

    public void CloseButtonFunction()
    {
        Close();
        AudioManager.Instance?.Play(AudioConstants.BACK);
    }

    void Close() => DependencyManager.instance?.ClosePopup(Node);

    protected override void OnDestroy()
    {
        if (shopObject?.Type() == ItemType.Gems) UpdateGems(shopObject);
    }

    /// <summary>The header counts up to the gems the purchase credited.</summary>
    public static void UpdateGems(ShopObject offer)
    {
        if (GameStartDependencyManager.Instance?.TopPanel is null) return;
        AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
        TopPanel.instance?.UpdateCurrency(1);
    }

    static Sprite? HomeSprite(string? name) => ShopCardState.HomeSprite(name);
}
