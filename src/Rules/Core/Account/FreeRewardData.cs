namespace Penalty.Rules.Core;

/// <summary>The free-coins timer. Its member is a plain field: a key path can only replace the record whole.</summary>
public sealed class FreeRewardData
{
    /// <summary>Unix time in seconds at which free coins are next available.</summary>
    public long freeCoinsTime;

    public FreeRewardData()
    {
    }

    public FreeRewardData(long freeCoinsTime) => this.freeCoinsTime = freeCoinsTime;

    public long getFreeCoinsTime() => freeCoinsTime;

    public void setFreeCoinsTime(long freeCoinsTime) => this.freeCoinsTime = freeCoinsTime;

    public FreeRewardData DeepCopy() => new(freeCoinsTime);
}
