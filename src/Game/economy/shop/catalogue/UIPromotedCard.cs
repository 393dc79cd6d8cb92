/*
 * Shows a category's promoted card in one of two layouts, chosen by whether its item type is Set.
 * ShopCategory creates the card and calls GetCardDefinition, which sets the background and then
 * enables and fills the matching setter. Both setters take their picture from
 * CatalogueArt.ItemSprite and pass the whole card to the action when the buy button is clicked. In
 * the shop that is the same action the row cards get, so opensPrompt is respected here too.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>The large card above a category's row: a bundle on its own background, or a single item.</summary>
public sealed class UIPromotedCard : Component
{
    public required Image BGImage { get; init; }
    public required PromotedSingleItemSetter psiSetter { get; init; }
    public required PromotedMultiItemSetter pmiSetter { get; init; }
    public required SkiaSharp.SKColor bundleColor { get; init; }
    public required SkiaSharp.SKColor singleColor { get; init; }

    /// <summary>
    /// Both layouts start hidden because GetCardDefinition turns one on without turning the other
    /// off. Awake therefore has to run before the card is filled; run later, it would hide the
    /// filled layout.
    /// </summary>
    protected override void Awake()
    {
        psiSetter.Node.SetActive(false);
        pmiSetter.Node.SetActive(false);
    }

    public void GetCardDefinition(CardDefinition card, Action<CardDefinition> action)
    {
        var bundle = card.tradeItemType == CardDefinition.ItemType.Set;
        BGImage.Sprite = Ui.Art.Sprite(bundle ? CatalogueArt.BundleBackground : CatalogueArt.SingleBackground);
        // Without a background picture the image becomes a plain area in the bundle or single
        // colour. With one, white keeps the picture's own colours.
        BGImage.Color = BGImage.Sprite is null ? bundle ? bundleColor : singleColor : SkiaSharp.SKColors.White;
        if (bundle)
        {
            pmiSetter.Node.SetActive(true);
            pmiSetter.SetMultiPurchase(card, action);
        }
        else
        {
            psiSetter.Node.SetActive(true);
            psiSetter.SetSinglePurchase(card, action);
        }
    }
}

/// <summary>The promoted card of one item: title, picture, a ball's ratings, and the buy button.</summary>
public sealed class PromotedSingleItemSetter : Component
{
    public required Text titleField { get; init; }
    public required Image contentImage { get; init; }
    public required BallAttributeSetter baSetter { get; init; }
    public required Button buyButton { get; init; }
    public required Text buyButtonText { get; init; }

    public void SetSinglePurchase(CardDefinition cardDef, Action<CardDefinition> action)
    {
        titleField.Content = cardDef.title ?? "";
        contentImage.Sprite = GetSprite(cardDef);
        // Only a ball has ratings; any other item hides the rows.
        baSetter.Node.SetActive(cardDef.ballDefinition is not null);
        if (cardDef.ballDefinition is { } ball) baSetter.SetAttributesOfBall(ball);
        // Written in the current culture without grouping, so 2400 reads 2400 here, while a row
        // card shows it grouped.
        buyButtonText.Content = cardDef.price.ToString(CultureInfo.CurrentCulture);
        // Cleared before adding, so filling the card again does not make one click buy twice.
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(() => action(cardDef));
    }

    public static Sprite? GetSprite(CardDefinition cardDef) => CatalogueArt.ItemSprite(cardDef);
}

/// <summary>The promoted card of a bundle: one picture, its title and description, and the buy button.</summary>
public sealed class PromotedMultiItemSetter : Component
{
    public required Image contentImage { get; init; }
    public required MultiItemDescriptionSetter midSetter { get; init; }
    public required Button buyButton { get; init; }
    public required Text buyButtonText { get; init; }

    public void SetMultiPurchase(CardDefinition card, Action<CardDefinition> action)
    {
        contentImage.Sprite = CatalogueArt.ItemSprite(card);
        midSetter.SetTitleAndDescription(card.title, card.secondaryDesc);
        // The fraction is kept: 4.99 reads 4.99 in English and 4,99 in German.
        buyButtonText.Content = card.price.ToString(CultureInfo.CurrentCulture);
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(() => action(card));
    }
}

/// <summary>
/// Writes a missing title or description as empty text, so nothing from an earlier bundle remains.
/// </summary>
public sealed class MultiItemDescriptionSetter : Component
{
    public required Text titleField { get; init; }
    public required Text descField { get; init; }

    public void SetTitleAndDescription(string? title, string? desc)
    {
        titleField.Content = title ?? "";
        descField.Content = desc ?? "";
    }
}
