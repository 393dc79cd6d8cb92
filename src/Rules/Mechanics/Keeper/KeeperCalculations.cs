using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Judges a keeper's swipe against a shot: the ball must head into the goal, the swipe must point into the dive
/// cell's save sector, and it must end inside the cell's timing window. The shot's keeper-plane position is taken as
/// measured from the keeper.
/// </summary>
public sealed class KeeperCalculations(StrikerOutputValues shotData, SaveConditions conditions)
{
    readonly StrikerOutputValues shotData = shotData;

    public BallRegion ballRegion { get; private set; }

    /// <summary>The save code. The timing uses the shot's own keeper-plane time; the first argument is the caller's
    /// copy of it and is not read.</summary>
    public SaveType CalculateSave(float keeperShotDuration, float swipeTime, float startX, float startY, float endX,
        float endY, Anims finalQuad)
    {
        var untouched = new Vector2(startX, startY) == Constants.KEEPER_DEFAULT_INPUT
            && new Vector2(endX, endY) == Constants.KEEPER_DEFAULT_INPUT;
        if (untouched && finalQuad is Anims.H or Anims.L or Anims.P)
            return SaveType.SAVE;
        CalculateBallQuadrant();
        if (ballRegion is BallRegion.OUT or BallRegion.COLLIDE_OUT)
            return SaveType.OUT;
        var angle = GetAngle(startX, startY, endX, endY);
        if (!AnimData.animDataMap.TryGetValue(finalQuad, out var cell))
            return SaveType.NOT_SAVE;
        var data = UpdateAccordingToAttribute(cell, conditions.GoalKeeping);
        // The sectors are written for a ball on the keeper's negative side.
        if (shotData.ballKeeperPlanePosition.X > 0)
            angle = FlipSwipe(angle);
        var speed = new Vector2(shotData.velocity.X, shotData.velocity.Z).Length();
        var window = data.GetTimeRange(speed, conditions.ControlValue, conditions.Striker);
        var remaining = shotData.keeperShotDuration - swipeTime;
        if (!IsAngleCorrect(angle, data.angles[0], data.angles[1]))
            return SaveType.NOT_SAVE;
        return remaining > window.Y ? SaveType.TOO_EARLY
            : remaining < window.X ? SaveType.TOO_LATE
            : SaveType.SAVE;
    }

    public void CalculateBallQuadrant() =>
        ballRegion = conditions.Goal.GetRegionInGoal(shotData.ballFinalPosition.X, shotData.ballFinalPosition.Y);

    /// <summary>The swipe's angle in degrees, 0 to 360; an untouched input gives 0.</summary>
    public static float GetAngle(float startX, float startY, float endX, float endY)
    {
        var angle = MathF.Atan2(endY - startY, endX - startX) * ShotMath.Rad2Deg;
        return angle < 0 ? angle + 360 : angle;
    }

    /// <summary>-1 (left) for a swipe pointing right of vertical, else +1, as the keeper sees it.</summary>
    public static int GetSwipeDirection(float angle) =>
        angle is >= 270 and <= 360 or >= 0 and <= 90 ? (int)Directions.LEFT : (int)Directions.RIGHT;

    /// <summary>Mirrors an angle about the vertical.</summary>
    public static float FlipSwipe(float angle) => angle switch
    {
        >= 0 and <= 180 => 180 - angle,
        > 180 and < 360 => 540 - angle,
        360 => 0,
        _ => angle,
    };

    public static bool IsAngleCorrect(float angle, float from, float to) => from > to
        ? angle >= from && angle <= 360 || angle >= 0 && angle <= to
        : angle >= from && angle <= to;

    public static bool IsInRange(float time, float min, float max) => min <= time && time <= max;

    /// <summary>Widens the cell's timing window by the goalkeeping level's shares of it.</summary>
    public static AnimData UpdateTimeRangeForAttribute(AnimData data, PlayerAttribute.GoalKeeping goalKeeping)
    {
        var width = MathF.Abs(data.timeRange.Y - data.timeRange.X);
        return data with
        {
            timeRange = new Vector2(data.timeRange.X - width * goalKeeping.GetT1Percentage(),
                data.timeRange.Y + width * goalKeeping.GetT2Percentage()),
            t1Speed = data.t1Speed - width * goalKeeping.GetT1SpeedPercentage(),
        };
    }

    /// <summary>Widens the cell's save sector by the goalkeeping level's offsets; a full circle stays.</summary>
    public static AnimData UpdateSaveAnglesForAttribute(AnimData data, PlayerAttribute.GoalKeeping goalKeeping)
    {
        if (data.angles[0] == 0 && data.angles[1] == 360)
            return data;
        var from = data.angles[0] + goalKeeping.GetPAngleOffset();
        var to = data.angles[1] + goalKeeping.GetQAngleOffset();
        return data with
        {
            angles = data.angles.SetItem(0, from < 0 ? from + 360 : from).SetItem(1, to > 360 ? to - 360 : to),
        };
    }

    public static AnimData UpdateAccordingToAttribute(AnimData data, PlayerAttribute.GoalKeeping goalKeeping) =>
        UpdateSaveAnglesForAttribute(UpdateTimeRangeForAttribute(data, goalKeeping), goalKeeping);

    public static AnimData UpdateAccordingToAttribute(AnimData data, int goalKeeping) =>
        UpdateAccordingToAttribute(data, new PlayerAttribute.GoalKeeping(goalKeeping));
}
