namespace Penalty.Rules.Economy;

/// <summary>One category of the catalogue shop.</summary>
public sealed class CategoryDefinition
{
    public string? uid { get; set; }
    public string? title { get; set; }
    /// <summary>The highlighted tail of an untimed category's description line.</summary>
    public string? promptText { get; set; }
    /// <summary>Empty hides the description line.</summary>
    public string? description { get; set; }
    /// <summary>The category shows a time span instead of <see cref="promptText"/>.</summary>
    public bool timed { get; set; }
    /// <summary>Unix time in seconds that the time span is measured against.</summary>
    public long openingTime { get; set; }
    /// <summary>The large card above the list; absent hides its place.</summary>
    public CardDefinition? promotedCard { get; set; }
    public List<CardDefinition>? cards { get; set; }

    public CategoryDefinition()
    {
    }

    public CategoryDefinition(string? uid, string? title, string? description, string? promptText,
        CardDefinition? promotedCard, List<CardDefinition>? cards, bool timed, long openingTime)
    {
        this.uid = uid;
        this.title = title;
        this.description = description;
        this.promptText = promptText;
        this.promotedCard = promotedCard;
        this.cards = cards;
        this.timed = timed;
        this.openingTime = openingTime;
    }
}
