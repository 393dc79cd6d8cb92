namespace Penalty.Rules.Core;

/// <summary>One ball, as owned in the account or listed in the catalogue.</summary>
public sealed class BallDetailsContent
{
    public string? id { get; set; }
    public string? name { get; set; }
    public string? url { get; set; }
    public int level { get; set; }
    /// <summary>The ball family: "STANDARD", "PREMIUM" or "VIP"; it always agrees with the id's prefix.</summary>
    public string? type { get; set; }
    public BallStats? stats { get; set; }
    public int attributeCardsCount { get; set; }
    public int cardsRequired { get; set; }
    public int coinsRequired { get; set; }
    /// <summary>The stat the next upgrade raises: 0 power, 1 accuracy, 2 curve, 3 none.</summary>
    public int nextAttribute { get; set; }

    public BallDetailsContent()
    {
    }

    public BallDetailsContent(string? id, string? name, string? url, int level, string? type, BallStats? stats,
        int attributeCardsCount, int cardsRequired, int coinsRequired, int nextAttribute)
    {
        this.id = id;
        this.name = name;
        this.url = url;
        this.level = level;
        this.type = type;
        this.stats = stats;
        this.attributeCardsCount = attributeCardsCount;
        this.cardsRequired = cardsRequired;
        this.coinsRequired = coinsRequired;
        this.nextAttribute = nextAttribute;
    }

    public BallDetailsContent DeepCopy() => new(id, name, url, level, type, stats?.DeepCopy(), attributeCardsCount,
        cardsRequired, coinsRequired, nextAttribute);
}
