using System.Text.Json.Serialization;

namespace Penalty.Rules.Customisation;

/// <summary>A consumable the player owns, and how many.</summary>
public sealed class ConsumableObject
{
    /// <summary>A <see cref="CategoryType"/> value.</summary>
    public int consumableType { get; set; }
    /// <summary>A <see cref="CategorySubType"/> value.</summary>
    public int subType { get; set; }
    /// <summary>The consumable's number, 0 to 11, the same numbering as the special shots.</summary>
    public int consumableId { get; set; }
    public int consumableCount { get; set; }

    [JsonConstructor]
    public ConsumableObject()
    {
    }

    public ConsumableObject(int consumableType, int subType, int consumableId, int consumableCount)
    {
        this.consumableType = consumableType;
        this.subType = subType;
        this.consumableId = consumableId;
        this.consumableCount = consumableCount;
    }

    public ConsumableObject(ConsumableObject other)
        : this(other.consumableType, other.subType, other.consumableId, other.consumableCount)
    {
    }
}
