namespace Penalty.Rules.Economy;

/// <summary>The base of what a catalogue card sells.</summary>
public abstract class ItemDefinition
{
    public enum Rarity
    {
        Common = 0,
        Uncommon = 1,
        Rare = 2,
        Legendary = 3,
        Mythic = 4,
    }

    public string? itemUID { get; set; }
    public string? itemName { get; set; }
    public Rarity itemRarity { get; set; }

    protected ItemDefinition()
    {
    }

    protected ItemDefinition(string? itemName, Rarity itemRarity, string? itemUID)
    {
        this.itemName = itemName;
        this.itemRarity = itemRarity;
        this.itemUID = itemUID;
    }
}
