namespace Penalty.Rules.Economy;

public sealed class BagReward : SpinObject
{
    public const int Kind = 1;

    /// <summary>"BASIC", "ADVANCE" or "PRO".</summary>
    public string? type { get; set; }
    public int tier { get; set; }

    public BagReward()
    {
    }

    public BagReward(string? type, int tier)
    {
        this.type = type;
        this.tier = tier;
    }

    public int Type() => Kind;
}
