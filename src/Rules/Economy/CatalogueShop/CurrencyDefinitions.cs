namespace Penalty.Rules.Economy;

/// <summary>Coins or gems sold by a catalogue card.</summary>
public sealed class CurrencyDefinitions : ItemDefinition
{
    public enum RecievingCurrencyType
    {
        Coins = 0,
        Cash = 1,
    }

    /// <summary>The amount granted.</summary>
    public int value { get; set; }
    public RecievingCurrencyType recievingCurrencyType { get; set; }

    public CurrencyDefinitions()
    {
    }

    public CurrencyDefinitions(string? itemName, Rarity itemRarity, string? itemUID, int value,
        RecievingCurrencyType recievingCurrencyType) : base(itemName, itemRarity, itemUID)
    {
        this.value = value;
        this.recievingCurrencyType = recievingCurrencyType;
    }
}
