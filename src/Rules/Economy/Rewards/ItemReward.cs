namespace Penalty.Rules.Economy;

public sealed class ItemReward : SpinObject
{
    public const int Kind = 2;

    public string? name { get; set; }
    /// <summary>An item id; its first three characters give its kind.</summary>
    public string? id { get; set; }

    public ItemReward()
    {
    }

    public ItemReward(string? name, string? id)
    {
        this.name = name;
        this.id = id;
    }

    public int Type() => Kind;
}
