namespace Penalty.Game.Economy;

/// <summary>The claim of one spin-wheel reward.</summary>
public sealed class SpinWheelRewardClaim
{
    /// <summary>Which reward is being claimed.</summary>
    public enum RewardState
    {
        PreviousUnclaimedReward = 0,
        CurrentSpinReward = 1,
    }

    /// <summary>The kind of reward, as analytics names it.</summary>
    public enum FirebaseRewardType
    {
        bag = 0,
        coin = 1,
        gem = 2,
        virtualItem = 3,
    }
}
