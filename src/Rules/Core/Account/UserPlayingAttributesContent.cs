namespace Penalty.Rules.Core;

/// <summary>One playing attribute: its levels and what the next upgrade needs.</summary>
public sealed class UserPlayingAttributesContent
{
    public int playerLevel { get; set; }
    public int ballLevel { get; set; }
    public int totalLevel { get; set; }
    /// <summary>Upgrade cards held; the upgrade bar shows cards / cardsRequired.</summary>
    public int cards { get; set; }
    public int coinsRequired { get; set; }
    public int cardsRequired { get; set; }

    public UserPlayingAttributesContent()
    {
    }

    public UserPlayingAttributesContent(int playerLevel, int ballLevel, int totalLevel, int cards, int coinsRequired,
        int cardsRequired)
    {
        this.playerLevel = playerLevel;
        this.ballLevel = ballLevel;
        this.totalLevel = totalLevel;
        this.cards = cards;
        this.coinsRequired = coinsRequired;
        this.cardsRequired = cardsRequired;
    }

    public UserPlayingAttributesContent DeepCopy() =>
        new(playerLevel, ballLevel, totalLevel, cards, coinsRequired, cardsRequired);
}
