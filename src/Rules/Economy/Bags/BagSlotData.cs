namespace Penalty.Rules.Economy;

/// <summary>The view record of one home bag slot, copied by value.</summary>
public record struct BagSlotData
{
    /// <summary>Empty for an empty slot.</summary>
    public string uid;
    public int tier;
    /// <summary>0 BASIC, 1 ADVANCE, 2 PRO.</summary>
    public int type;
    public int cost;
    /// <summary>A <see cref="BagStatuses"/> value.</summary>
    public int status;
    public int uptoCoins;
    public bool isReady;
    public bool isLocked;
    /// <summary>When the unlocking completes, Unix time in seconds.</summary>
    public long timeLeft;
    /// <summary>The popup may offer the rewarded-ad skip.</summary>
    public bool canSkip;
    public bool second5Bag;
}
