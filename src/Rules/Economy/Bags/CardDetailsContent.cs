namespace Penalty.Rules.Economy;

/// <summary>One card won from a bag or a reward.</summary>
public sealed class CardDetailsContent
{
    /// <summary>What the card grants, in decimal digits: coins, gems or a consumable count.</summary>
    public string? value { get; set; }
    public string? cardId { get; set; }
    /// <summary>"playerAttribute", "ballAttribute", "asset", "cash", "coin" or "consumable".</summary>
    public string? cardType { get; set; }

    public CardDetailsContent()
    {
    }

    public CardDetailsContent(string? cardType, string? cardId, string? value)
    {
        this.cardType = cardType;
        this.cardId = cardId;
        this.value = value;
    }

    public CardDetailsContent DeepCopy() => new(cardType, cardId, value);
}
