/*
 * Fills one attribute card from a player's record and switches its bottom strip between two looks.
 * SetCards does all the work: it compares the cards held with the cards required, stores the
 * result in cardState, and shows either the count with its bar or the price. The widgets come from
 * MyAttributeCardLayout, which builds the nodes and passes their components in. Calling SetCards
 * again is enough to refresh the card, since each call sets both looks' visibility.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>
/// The plain attribute card: title, level and picture over a bottom button that shows either the cards collected
/// towards the next level, or, once there are enough, the upgrade's price.
/// </summary>
public sealed class MyAttributeCard : Component
{
    public enum CardState
    {
        Update = 0,
        Progress = 1,
    }

    static readonly SKColor ProgressColour = new(255, 255, 255, 255), UpdateColour = new(0, 255, 0, 255);

    public required Text title { get; init; }
    public required Text cardLevel { get; init; }
    public required Text cardsCount { get; init; }
    public required Text updateCost { get; init; }
    public required Image skillCard { get; init; }
    public required Image bottomButton { get; init; }
    public required Button upgradeButton { get; init; }
    public required AttributeBarFill attributeBarFill { get; init; }

    /// <summary>The card's own bottom strip, behind the button.</summary>
    public Image? cardBottom { get; init; }

    public string? id { get; private set; }
    public CardState cardState { get; private set; }
    public UserPlayingAttributesContent? content { get; private set; }

    public void SetCards(string dataId, string dataTitle, string dataSkillCard, UserPlayingAttributesContent data)
    {
        (id, content) = (dataId, data);
        // Equal counts already mean Update: 4 cards of 5 gives Progress, 5 of 5 gives Update, and
        // so does 0 of 0.
        cardState = data.cards < data.cardsRequired ? CardState.Progress : CardState.Update;
        title.Content = dataTitle;
        cardLevel.Content = "Level " + data.playerLevel.ToString(CultureInfo.InvariantCulture);
        // GetAttribute runs only when the card's own picture is not found, so an unknown id is
        // logged only on that path.
        skillCard.Sprite = Ui.Art.Sprite(dataSkillCard)
            ?? Ui.Art.Sprite(Icons.AttributeIcons[(int)MySkillCard.GetAttribute(dataId)]);
        var progress = cardState == CardState.Progress;
        // Both sides are switched on each call, or a card going from Progress to Update would show
        // its count under the price.
        cardsCount.Node.SetActive(progress);
        attributeBarFill.Node.SetActive(progress);
        updateCost.Node.SetActive(!progress);
        bottomButton.Color = progress ? ProgressColour : UpdateColour;
        if (progress)
        {
            cardsCount.Content = string.Create(CultureInfo.InvariantCulture,
                $"{data.cards}/{data.cardsRequired} cards unlocked");
            attributeBarFill.ShowBar(data.cardsRequired, data.cards, 0);
        }
        else updateCost.Content = string.Create(CultureInfo.InvariantCulture, $"UPGRADE {data.coinsRequired}<sprite=0>");
    }
}
