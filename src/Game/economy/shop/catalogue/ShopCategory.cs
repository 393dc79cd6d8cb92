/*
 * Fills one section of the catalogue shop from a category definition. Shop creates the section and
 * calls SetCategory, which writes the heading, stores the tap action and then builds the promoted
 * and normal cards from the two factories. The action has to be stored before the cards are built,
 * because both card methods hand on buttonAction and fall back to one that does nothing.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>One category: its title line, the promoted card if it has one, and its row of cards.</summary>
public sealed class ShopCategory : Component
{
    public required Func<Node> normalCard { get; init; }
    public required Func<Node> promotedCard { get; init; }
    public required CategoryTitleSetter textFieldProvider { get; init; }
    public required Node promotedCardHolder { get; init; }
    public required Node cardHolder { get; init; }

    public Action<CardDefinition>? buttonAction { get; private set; }
    public Node? currentCard { get; private set; }
    public UICards? currentCardComponent { get; private set; }
    /// <summary>
    /// SetNormalCards appends here and to cardHolder without clearing either, so a section is meant
    /// to be filled once.
    /// </summary>
    public List<UICards> cards { get; } = [];

    public void SetCategory(CategoryDefinition categoryDefinition, Action<CardDefinition> action)
    {
        textFieldProvider.SetTitleAndDescription(categoryDefinition.title, categoryDefinition.description,
            categoryDefinition.promptText, categoryDefinition.timed, categoryDefinition.openingTime);
        buttonAction = action;
        if (categoryDefinition.promotedCard is { } promoted) SetPromotedCard(promoted);
        else promotedCardHolder.SetActive(false);
        SetNormalCards(categoryDefinition);
    }

    public void SetPromotedCard(CardDefinition cardDefinition)
    {
        var card = promotedCard();
        promotedCardHolder.AddChild(card);
        card.Require<UIPromotedCard>().GetCardDefinition(cardDefinition, buttonAction ?? (_ => { }));
    }

    public void SetNormalCards(CategoryDefinition categoryDefinition)
    {
        foreach (var definition in categoryDefinition.cards ?? [])
        {
            currentCard = normalCard();
            cardHolder.AddChild(currentCard);
            currentCardComponent = currentCard.Require<UICards>();
            currentCardComponent.GetCardDefinition(definition, buttonAction ?? (_ => { }));
            cards.Add(currentCardComponent);
        }
    }
}

/// <summary>A category's title and its description line, whose highlighted tail is a prompt or a time span.</summary>
public sealed class CategoryTitleSetter : Component
{
    public const string Highlight = " <color=#FFA300>";

    public required Text Title { get; init; }
    public required Text Desc { get; init; }

    /// <summary>The clock as Unix seconds; the world's by default.</summary>
    public Func<long>? Now { get; set; }

    /// <summary>
    /// The tail is promptText for an untimed category; for a timed one it is worked out from
    /// openingTime, in Unix seconds.
    /// </summary>
    public void SetTitleAndDescription(string? title, string? description, string? promptText, bool timed,
        long openingTime)
    {
        Title.Content = title ?? "";
        // An empty description hides the whole line, the highlighted tail included.
        Desc.Node.SetActive(!string.IsNullOrEmpty(description));
        if (!timed)
        {
            Desc.Content = description + Highlight + promptText + "</color>";
            return;
        }
        var now = Now?.Invoke() ?? World.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The absolute value gives the same span before and after the opening time: 7,500 seconds
        // either way reads 2 hr 5 min. The text stays as written until the next call.
        var span = TimeSpan.FromSeconds(Math.Abs(now - openingTime));
        Desc.Content = description + Highlight + span.Hours.ToString(CultureInfo.InvariantCulture) + " hr "
                       + span.Minutes.ToString(CultureInfo.InvariantCulture) + " min</color>";
    }
}
