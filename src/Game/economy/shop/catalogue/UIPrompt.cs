/*
 * Shows one card large and lets the player buy it or close the prompt. Shop.OpenPrompt creates it
 * under its prompt panel and calls SetPrompt, which fills the title and the button and sends the
 * card through UICards.GetDisplayData to DisplayCardSetter. A buy click runs the stored action
 * with the stored card, which in the shop leads to HandleTransaction.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>The purchase prompt: the card shown larger, its buy button and a close button.</summary>
public sealed class UIPrompt : Component
{
    public required Text titleField { get; init; }
    public required UICards uiCard { get; init; }
    public required PromptDetailTextFields pdTextFields { get; init; }
    public required Button closeButton { get; init; }

    public Action<CardDefinition>? buttonInvoke { get; private set; }
    public CardDefinition? currentCard { get; private set; }

    public void SetPrompt(CardDefinition card, Action<CardDefinition> cardAction)
    {
        buttonInvoke = cardAction;
        currentCard = card;
        titleField.Content = card.title ?? "";
        // For an attribute this is the price that AttributePurchaseSetter stored when the row card
        // was filled; other cards keep the text they came with.
        pdTextFields.SetDetailsAndAction(card.buttonText);
        pdTextFields.button.OnClick.RemoveAllListeners();
        pdTextFields.button.OnClick.AddListener(ButtonActionWrapper);
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(DeleteSelf);
        uiCard.GetDisplayData(card);
    }

    /// <summary>
    /// Buying does not close the prompt; it stays until it is closed or another one replaces it.
    /// </summary>
    public void ButtonActionWrapper()
    {
        if (currentCard is { } card) buttonInvoke?.Invoke(card);
    }

    public void DeleteSelf()
    {
        // The parent is the shop's prompt panel, which OpenPrompt switches on again for the next
        // card. It is reached through this node, so it is hidden before the node is destroyed.
        Node.Parent?.SetActive(false);
        Destroy(Node);
    }
}

public sealed class PromptDetailTextFields : Component
{
    public required Text details { get; init; }
    public required Button button { get; init; }
    public required Text buttonTextField { get; init; }

    public void SetDetailsAndAction(string? buttonText) => buttonTextField.Content = buttonText ?? "";
}

/// <summary>The large picture, title and ratings of the card inside the prompt.</summary>
public sealed class DisplayCardSetter : Component
{
    const float PixelsPerUnit = 100;

    public required Text titleField { get; init; }
    public required Image contentImage { get; init; }
    public required AttributeProgressSetter aProgSetter { get; init; }
    public required BallAttributeSetter baSetter { get; init; }

    /// <summary>
    /// The attribute view needs both the cType and a definition; otherwise the card is shown as an
    /// item. Either way the rows that do not apply are switched off, so the display can be filled
    /// again with another kind of card.
    /// </summary>
    public void SetDisplay(CardDefinition card)
    {
        if (card.cType == CardDefinition.CardType.AttributePurchase && card.attributeDefinition is { } attribute)
        {
            aProgSetter.Node.SetActive(true);
            baSetter.Node.SetActive(false);
            aProgSetter.SetFillAndLevel(attribute.currentProgress, attribute.maxProgress, attribute.level);
            titleField.Content = UIConstants.attributeTitleStrings[(int)attribute.attributeType];
            contentImage.Sprite = CatalogueArt.AttributeSprite(attribute.attributeType);
            return;
        }
        // A picture named after the item's id comes first, and the catalogue's own picture is used
        // when there is none.
        contentImage.Sprite = Ui.Art.Sprite("Sprites/ItemSprites/" + card.GetAppropriateItemUID())
                              ?? CatalogueArt.ItemSprite(card);
        aProgSetter.Node.SetActive(false);
        baSetter.Node.SetActive(card.tradeItemType == CardDefinition.ItemType.Ball && card.ballDefinition is not null);
        if (card.tradeItemType == CardDefinition.ItemType.Ball && card.ballDefinition is { } ball)
            baSetter.SetAttributesOfBall(ball);
        titleField.Content = card.title ?? "";
    }

    /// <summary>A picture from a web address; a failed download leaves the picture as it was.</summary>
    public async Task FetchAndApplyImage(string imgURL)
    {
        var bytes = await SignIn.PictureServices.Download(imgURL, World.Log);
        if (bytes is null)
        {
            GameLog.Info("Connection error");
            return;
        }
        // The prompt can be closed while the download is awaited, so the node is checked again
        // before its image is touched.
        if (Node.IsAlive && SpriteFromTex2D(bytes) is { } sprite) contentImage.Sprite = sprite;
    }

    /// <summary>The whole picture as a sprite; none for bytes that are no picture.</summary>
    public static Sprite? SpriteFromTex2D(byte[] fetchedTex)
    {
        // Only a FormatException becomes null, which makes the caller keep the present picture;
        // other exceptions reach the caller.
        try
        {
            return Sprite.FromEncoded(fetchedTex, pixelsPerUnit: PixelsPerUnit);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

/// <summary>Shows its image's fill as a number out of three.</summary>
public sealed class DisplayAttributeValue : Component
{
    public required Image parentImage { get; init; }
    public required Text text { get; init; }

    /// <summary>
    /// The fill is read once, so it has to be set before Start runs.
    /// </summary>
    protected override void Start() =>
        text.Content = parentImage.FillAmount.ToString(System.Globalization.CultureInfo.CurrentCulture) + " / 3";
}
