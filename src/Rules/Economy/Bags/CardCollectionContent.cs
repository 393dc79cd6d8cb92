namespace Penalty.Rules.Economy;

/// <summary>A bag's cards of one id.</summary>
public sealed class CardCollectionContent
{
    public string? id { get; set; }
    public List<CardDetailsContent>? cards { get; set; }

    public CardCollectionContent()
    {
    }

    public CardCollectionContent(string? id, List<CardDetailsContent>? cards)
    {
        this.id = id;
        this.cards = cards;
    }
}
