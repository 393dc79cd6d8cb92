namespace Penalty.Rules.Economy;

/// <summary>One bag slot of the account; an empty or absent <see cref="bagId"/> means the slot holds no bag.</summary>
public sealed class BagDetailsContent
{
    public int tier_type { get; set; }
    public string? bagId { get; set; }
    public string? bagName { get; set; }
    /// <summary>"BASIC", "ADVANCE" or "PRO".</summary>
    public string? bagType { get; set; }
    public string? imageUri { get; set; }
    public string? timeCreated { get; set; }
    /// <summary>When unlocking completes, whole seconds since 1970-01-01 UTC; read only while unlocking.</summary>
    public long timeDuration { get; set; }
    public string? ads { get; set; }
    /// <summary>A <see cref="BagStatuses"/> value.</summary>
    public int locked_status { get; set; }
    /// <summary>The price as the server states it, in decimal digits.</summary>
    public string? cost { get; set; }
    public int maxCoinReward { get; set; }
    /// <summary>The bag's place among all bags the account has received, from 1.</summary>
    public int lifetimeBagPosition { get; set; }

    public BagDetailsContent()
    {
    }

    public BagDetailsContent(int tier_type, string? bagId, string? bagName, string? bagType, string? imageUri,
        string? timeCreated, long timeDuration, string? ads, int locked_status, string? cost, int maxCoinReward,
        int lifetimeBagPosition)
    {
        this.tier_type = tier_type;
        this.bagId = bagId;
        this.bagName = bagName;
        this.bagType = bagType;
        this.imageUri = imageUri;
        this.timeCreated = timeCreated;
        this.timeDuration = timeDuration;
        this.ads = ads;
        this.locked_status = locked_status;
        this.cost = cost;
        this.maxCoinReward = maxCoinReward;
        this.lifetimeBagPosition = lifetimeBagPosition;
    }

    public BagDetailsContent DeepCopy() => new(tier_type, bagId, bagName, bagType, imageUri, timeCreated,
        timeDuration, ads, locked_status, cost, maxCoinReward, lifetimeBagPosition);
}
