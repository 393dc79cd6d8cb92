namespace Penalty.Rules.Economy;

/// <summary>The free reward the device offered and the player claimed, as the server is asked to grant it.</summary>
public sealed class FreeRewardObject
{
    /// <summary>The reward's kind: 0 coins, 1 gems, 2 to 4 a basic, advance or pro bag, 5 a costume card, 6 an
    /// attribute card, 7 a ball card, 8 a spin.</summary>
    public int rewardType { get; set; }
    /// <summary>Coins or gems granted; 1 for a bag, an attribute or ball card or the spin; 0 for a costume card.</summary>
    public int rewardAmount { get; set; }
    /// <summary>The costume's item id or the ball's id; otherwise empty.</summary>
    public string? cardId { get; set; }
    /// <summary>"POWER", "ACCURACY", "CURVE" or "GOALKEEPING" for an attribute card; otherwise empty.</summary>
    public string? attributeCardType { get; set; }

    public FreeRewardObject()
    {
    }

    public FreeRewardObject(int rewardType, int rewardAmount, string? cardId, string? attributeCardType)
    {
        this.rewardType = rewardType;
        this.rewardAmount = rewardAmount;
        this.cardId = cardId;
        this.attributeCardType = attributeCardType;
    }
}
