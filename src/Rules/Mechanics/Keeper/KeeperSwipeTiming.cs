namespace Penalty.Rules.Mechanics;

/// <summary>When a keeper's swipe counts from, and when an untouched input gives itself up. Seconds.</summary>
public static class KeeperSwipeTiming
{
    /// <summary>Seconds from the kick to the swipe's end; negative when the swipe ended first. Before the kick has
    /// been seen it is reckoned from the input's start plus the kick animation's run-up.</summary>
    public static float SwipeTime(float endTime, float ballShootTime, float inputStartTime, ShotType strikerAnim)
    {
        if (endTime != 0 && ballShootTime == 0)
            ballShootTime = inputStartTime + StrikerAnimDefination.GetRunUpDuration(strikerAnim);
        return endTime - ballShootTime;
    }

    /// <summary>How long after the input opens an untouched keeper submits itself.</summary>
    public static float AutoSubmitDelay(StrikerOutputValues shot, KeeperConstants keeper) =>
        StrikerAnimDefination.GetRunUpDuration(shot.strikerAnim) + shot.shotDuration * keeper.defaultSaveRatio;
}
