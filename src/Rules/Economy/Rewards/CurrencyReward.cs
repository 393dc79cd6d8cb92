namespace Penalty.Rules.Economy;

public sealed class CurrencyReward : SpinObject
{
    public const int Kind = 0;

    public int amount { get; set; }
    /// <summary>0 coins, 1 gems.</summary>
    public int type { get; set; }
    /// <summary>Picture size: 0 small, 1 medium, 2 large.</summary>
    public int stack { get; set; }

    public CurrencyReward()
    {
    }

    public CurrencyReward(int amount, int type, int stack)
    {
        this.amount = amount;
        this.type = type;
        this.stack = stack;
    }

    public int Type() => Kind;
}
