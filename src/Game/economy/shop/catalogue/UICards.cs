/*
 * Draws a catalogue card with one of two faces, and also serves as the display part of the
 * purchase prompt. For a category row, GetCardDefinition picks the attribute face or the
 * single-item face, has its setter fill it and wires the button. For the prompt, UIPrompt calls
 * GetDisplayData instead, which passes the card to DisplayCardSetter. Filling a row card also
 * writes into the shared CardDefinition, and the prompt later reads the title and button text from
 * that same object.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>A normal card of a category, or the display part of the prompt: one face of two, filled by the card.
/// </summary>
public sealed class UICards : Component
{
    public required Node singlePurchase { get; init; }
    public required SinglePurchaseSetter spSetter { get; init; }
    public required Node attributePurchase { get; init; }
    public required AttributePurchaseSetter apSetter { get; init; }
    /// <summary>
    /// The display pair and the button are optional, so a card can be built for the row or for the
    /// prompt; the methods skip whichever is missing.
    /// </summary>
    public Node? display { get; init; }
    public DisplayCardSetter? dcSetter { get; init; }
    public Button? button { get; init; }

    public CardDefinition? cDefinition { get; private set; }
    public Action? buttonAction { get; private set; }

    public void GetCardDefinition(CardDefinition cardDefinition, Action<CardDefinition> action)
    {
        cDefinition = cardDefinition;
        // The click event carries no argument, so the card is captured here for the action to
        // receive.
        buttonAction = () => action(cardDefinition);
        // Both faces go off first, so a card that is filled again does not keep its earlier face
        // beside the new one.
        singlePurchase.SetActive(false);
        attributePurchase.SetActive(false);
        // The item name replaces whatever secondary text the card had. Without a definition the
        // text becomes null, and the single-item face then hides its value line.
        if (cardDefinition.tradeItemType == CardDefinition.ItemType.Clothing)
            cardDefinition.secondaryDesc = cardDefinition.clothingDefinition?.itemName;
        if (cardDefinition.tradeItemType == CardDefinition.ItemType.Ball)
            cardDefinition.secondaryDesc = cardDefinition.ballDefinition?.itemName;
        // The definition is checked as well as the type, because SetAttributePurchaseCard
        // dereferences it. An attribute card without one falls back to the single-item face.
        if (cardDefinition.tradeItemType == CardDefinition.ItemType.Attribute && cardDefinition.attributeDefinition is not null)
        {
            attributePurchase.SetActive(true);
            apSetter.SetAttributePurchaseCard(cardDefinition);
        }
        else
        {
            singlePurchase.SetActive(true);
            spSetter.SetSinglePurchaseCard(cardDefinition);
        }
        if (button is null) return;
        // Earlier listeners are removed so that a refilled card runs its action once per tap.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(ButtonActionWrapper);
    }

    public void GetDisplayData(CardDefinition cardDefinition)
    {
        display?.SetActive(true);
        dcSetter?.SetDisplay(cardDefinition);
    }

    public void ButtonActionWrapper() => buttonAction?.Invoke();
}

/// <summary>The face of a card that sells one item: title, amount or name, picture and price.</summary>
public sealed class SinglePurchaseSetter : Component
{
    public required Text title { get; init; }
    public required Text value { get; init; }
    public required Image contentImage { get; init; }
    public required Button buyButton { get; init; }
    public required Text buttonText { get; init; }
    public required Node newBadge { get; init; }

    public CardDefinition? cDef { get; private set; }

    public void SetSinglePurchaseCard(CardDefinition card)
    {
        cDef = card;
        newBadge.SetActive(card.newItem);
        title.Content = card.title ?? "";
        value.Node.SetActive(!string.IsNullOrEmpty(card.secondaryDesc));
        value.Content = ValueLine(card.secondaryDesc);
        // Grouped and rounded to a whole number: 1500 reads 1,500 in an English culture.
        buttonText.Content = card.price.ToString("n0", CultureInfo.CurrentCulture);
        contentImage.Sprite = CatalogueArt.ItemSprite(card);
    }

    /// <summary>An amount reads with thousands grouping; a name (a ball's, a kit's) reads as it is.</summary>
    public static string ValueLine(string? secondaryDesc) =>
        long.TryParse(secondaryDesc, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount.ToString("n0", CultureInfo.CurrentCulture)
            : secondaryDesc ?? "";
}

/// <summary>The face of a card that sells an attribute: its name, picture and progress.</summary>
public sealed class AttributePurchaseSetter : Component
{
    public required Image attributeImage { get; init; }
    public required Text titleField { get; init; }
    public required AttributeProgressSetter aProgSetter { get; init; }

    /// <summary>
    /// Requires a card with an attributeDefinition. The enum's number indexes
    /// attributeTitleStrings, so that table has to follow the order of AttributeType.
    /// </summary>
    public void SetAttributePurchaseCard(CardDefinition card)
    {
        var attribute = card.attributeDefinition!;
        var name = UIConstants.attributeTitleStrings[(int)attribute.attributeType];
        titleField.Content = name;
        aProgSetter.SetFillAndLevel(attribute.currentProgress, attribute.maxProgress, attribute.level);
        attributeImage.Sprite = CatalogueArt.AttributeSprite(attribute.attributeType);
        // Written back for the prompt, where UIPrompt.SetPrompt takes its title and button text
        // from the card. An attribute's prompt button therefore shows the price.
        card.title = name;
        card.buttonText = card.price.ToString(CultureInfo.CurrentCulture);
    }
}

/// <summary>An attribute's progress bar, its text and its level.</summary>
public sealed class AttributeProgressSetter : Component
{
    public required Image fillImage { get; init; }
    public required Text progressField { get; init; }
    public required Text levelField { get; init; }

    /// <summary>
    /// Progress 6 of 10 fills 0.6 of the bar. Progress beyond the maximum is held at a full bar,
    /// and a maximum of zero or less gives an empty one instead of a division by zero; the text
    /// shows the numbers unclamped.
    /// </summary>
    public void SetFillAndLevel(int progress, int maxProgress, int level)
    {
        fillImage.FillAmount = maxProgress > 0 ? Math.Clamp((float)progress / maxProgress, 0, 1) : 0;
        progressField.Content = progress + " / " + maxProgress;
        levelField.Content = level.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A ball's three rows of five ticks, lit up to its ratings; a second set-up replaces the ticks.</summary>
public sealed class BallAttributeSetter : Component
{
    public const int Ticks = 5;

    public required Func<Node> attriTick { get; init; }
    public required Node powerParent { get; init; }
    public required Node accuracyParent { get; init; }
    public required Node curveParent { get; init; }
    public required Text powerValue { get; init; }
    public required Text accuracyValue { get; init; }
    public required Text curveValue { get; init; }
    public required SkiaSharp.SKColor activeColor { get; init; }

    public Image? currentImage { get; private set; }

    /// <summary>The lit tick's picture; the ticks take <see cref="activeColor"/> where the catalogue lacks it.
    /// </summary>
    Sprite? activeSprite;

    public void SetAttributesOfBall(BallDefinition ball)
    {
        Row(powerParent, powerValue, ball.ballPower);
        Row(accuracyParent, accuracyValue, ball.ballAccuracy);
        Row(curveParent, curveValue, ball.ballCurve);
    }

    /// <summary>
    /// Lights the ticks whose index is below the value: 3 lights the first three and leaves two as
    /// the factory made them. A value above five lights all five, while the number beside them
    /// still shows the value itself.
    /// </summary>
    void Row(Node parent, Text valueText, int value)
    {
        // The children are copied to a list first, so the loop does not depend on whether Destroy
        // changes the collection.
        foreach (var old in parent.Children.ToList()) Destroy(old);
        for (var i = 0; i < Ticks; i++)
        {
            var tick = attriTick();
            parent.AddChild(tick);
            currentImage = tick.Require<Image>();
            if (i >= value) continue;
            // A found picture is kept for later ticks, while a missing one is looked up again at
            // the next lit tick. With a picture the colour becomes white, so the fallback colour
            // does not tint it.
            activeSprite ??= Penalty.Game.Ui.Art.Sprite(CatalogueArt.BallActiveTick);
            if (activeSprite is null) currentImage.Color = activeColor;
            else (currentImage.Sprite, currentImage.Color) = (activeSprite, SkiaSharp.SKColors.White);
        }
        valueText.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
