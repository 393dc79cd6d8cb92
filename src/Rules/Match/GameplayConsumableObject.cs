using System.Text.Json.Serialization;

namespace Penalty.Rules.Match;

/// <summary>One special move offered to the striker in a match turn.</summary>
public sealed class GameplayConsumableObject
{
    /// <summary>The move, a shot type number (2 to 11).</summary>
    public int consumableId { get; set; }
    /// <summary>A category number (special shot, booster, special effect).</summary>
    public int consumableType { get; set; }
    /// <summary>0 striker, 1 keeper.</summary>
    public int subType { get; set; }
    /// <summary>0 available, 1 unavailable.</summary>
    public int status { get; set; }
    /// <summary>Price in gems.</summary>
    public int price { get; set; }

    [JsonConstructor]
    public GameplayConsumableObject()
    {
    }

    public GameplayConsumableObject(int consumableId, int consumableType, int subType, int status, int price)
    {
        this.consumableId = consumableId;
        this.consumableType = consumableType;
        this.subType = subType;
        this.status = status;
        this.price = price;
    }

    public GameplayConsumableObject(GameplayConsumableObject other)
        : this(other.consumableId, other.consumableType, other.subType, other.status, other.price)
    {
    }
}
