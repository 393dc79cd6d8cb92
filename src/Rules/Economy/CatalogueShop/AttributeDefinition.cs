namespace Penalty.Rules.Economy;

/// <summary>A player attribute sold by a catalogue card, with its progress.</summary>
public sealed class AttributeDefinition : ItemDefinition
{
    public enum AttributeType
    {
        Power = 0,
        Accuracy = 1,
        Curve = 2,
        Goalkeeping = 3,
    }

    public AttributeType attributeType { get; set; }
    /// <summary>Cards collected towards the next level.</summary>
    public int currentProgress { get; set; }
    /// <summary>Cards needed for the next level.</summary>
    public int maxProgress { get; set; }
    public int level { get; set; }

    public AttributeDefinition()
    {
    }

    public AttributeDefinition(string? itemName, Rarity itemRarity, string? itemUID, AttributeType attributeType,
        int currentProgress, int maxProgress, int level) : base(itemName, itemRarity, itemUID)
    {
        this.attributeType = attributeType;
        this.currentProgress = currentProgress;
        this.maxProgress = maxProgress;
        this.level = level;
    }
}
