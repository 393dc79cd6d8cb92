namespace Penalty.Rules.Economy;

/// <summary>The lock status of a bag slot, as <see cref="BagDetailsContent.locked_status"/> carries it.</summary>
public enum BagStatuses
{
    LOCKED = 0,
    UNLOCKING = 1,
    READY = 2,
}
