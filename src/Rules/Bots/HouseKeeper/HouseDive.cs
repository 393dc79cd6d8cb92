using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// The dive the house keeper makes for a shot: the grid's dive (a random one where the grid has none), its data with
/// the bot's goalkeeping applied to the save sector only, and when he jumps, in seconds after the kick.
/// </summary>
public sealed record HouseDive(Anims Anim, AnimData Data, float SwipeTime)
{
    /// <summary>The jump time of the central dives, which have no earliest moment to count back from.</summary>
    public const float CentralSwipeTime = 0.5f;

    public static HouseDive For(StrikerOutputValues values, GoalLimits goal, int goalKeeping, Random random)
    {
        var plane = values.ballKeeperPlanePosition;
        var anim = KeeperAnimConstants.GetKeeperAnim(plane.X, plane.Y, plane.Z, goal);
        if (anim == Anims.OUT)
            anim = PracticeKeeperConstants.GetRandomAnimValue(random);
        // The bot's level widens the save sector; the dive keeps the cell's own time window.
        var data = KeeperCalculations.UpdateSaveAnglesForAttribute(AnimData.animDataMap[anim],
            new PlayerAttribute.GoalKeeping(goalKeeping));
        var swipeTime = data.timeRange.X == 0 ? CentralSwipeTime : values.shotDuration - data.timeRange.X;
        return new HouseDive(anim, data, swipeTime);
    }
}
