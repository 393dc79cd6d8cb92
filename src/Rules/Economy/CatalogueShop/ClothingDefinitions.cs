namespace Penalty.Rules.Economy;

/// <summary>An outfit item sold by a catalogue card.</summary>
public sealed class ClothingDefinitions : ItemDefinition
{
    public enum ClothingType
    {
        Shirt = 0,
        Gloves = 1,
        Shorts = 2,
        Kneepads = 3,
        Shoes = 4,
    }

    public ClothingType clothingType { get; set; }

    public ClothingDefinitions()
    {
    }

    public ClothingDefinitions(string? itemName, Rarity itemRarity, string? itemUID, ClothingType clothingType)
        : base(itemName, itemRarity, itemUID) => this.clothingType = clothingType;
}
