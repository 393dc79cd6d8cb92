using System.Numerics;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The aim error of the striker's accuracy. A point inside the frame is scattered within the accuracy radius; one
/// beside or over the frame is scattered and kept out of it. A point beyond the outer region goes wide or over;
/// a near miss is pulled back towards the goal by at most the error correction.
/// </summary>
public sealed class AccuracyCalculationStrategy(NewStrikerCalculation context) : ISetupStrategy, IVelAccStrategy
{
    const float RedRegionX = 4f;
    const float RedRegionY = 3f;

    readonly NewStrikerCalculation context = context;
    readonly PlayerAttribute.Accuracy accuracy = context.Attributes.AccuracyAttribute;
    readonly GoalBox goalMiddleLimits = context.GoalPost.Middle;
    readonly GoalBox goalInnerLimits = context.GoalPost.Inner;
    readonly GoalBox goalOuterLimits = context.GoalPost.Outer;
    readonly Vector2 randomArea = context.Attributes.AccuracyAttribute.GetAccuracyRadius();

    public void SetUp() => CalculateAccuracy();

    public void UpdateVelocityAcceleration() { }

    public void CalculateAccuracy()
    {
        var outer = accuracy.GetOuterRegion();
        var aimed = context.BallFinalPos;
        var outsideFrame = aimed.X < goalMiddleLimits.Left || aimed.X > goalMiddleLimits.Right
            || aimed.Y > goalMiddleLimits.Top;
        var point = outsideFrame ? OutsideRandomization(aimed) : InsideRandomization(aimed);
        context.BallFinalPos = MathF.Abs(point.X) > outer.X || MathF.Abs(point.Y) > outer.Y
            ? CalculateAccuracyRedRegion(point, outer)
            : ErrorCorrection(point);
    }

    public Vector3 InsideRandomization(Vector3 aimed) => GetRandomPosition(aimed);

    /// <summary>A miss stays a miss: beside the posts it lands beyond the outer box, over the bar above it.</summary>
    public Vector3 OutsideRandomization(Vector3 aimed)
    {
        var point = GetRandomPosition(aimed);
        if (aimed.X < goalMiddleLimits.Left || aimed.X > goalMiddleLimits.Right)
            point.X = (point.X >= 0 ? 1 : -1) * MathF.Max(goalOuterLimits.Right, MathF.Abs(point.X));
        if (aimed.Y > goalMiddleLimits.Top)
            point.Y = MathF.Max(point.Y, goalOuterLimits.Top);
        return point;
    }

    public Vector3 GetRandomPosition(Vector3 aimed)
    {
        var x = context.Conditions.Random.Range(aimed.X - randomArea.X, aimed.X + randomArea.X);
        var y = context.Conditions.Random.Range(aimed.Y - randomArea.Y, aimed.Y + randomArea.Y);
        return new Vector3(x, MathF.Max(y, Constants.BALL_RADIUS), aimed.Z);
    }

    public static Vector3 CalculateAccuracyRedRegion(Vector3 point, Vector2 outer)
    {
        if (MathF.Abs(point.Y) > outer.Y)
            point.Y = RedRegionY;
        if (MathF.Abs(point.X) > outer.X)
            point.X = point.X > 0 ? RedRegionX : -RedRegionX;
        return point;
    }

    /// <summary>Pulls a point towards one ball radius inside the inner box, by at most the error correction.</summary>
    public Vector3 ErrorCorrection(Vector3 point)
    {
        var limit = accuracy.GetErrorCorrection();
        const float r = Constants.BALL_RADIUS;
        var dx = point.X < goalInnerLimits.Left ? MathF.Min(limit.X, goalInnerLimits.Left - point.X + r)
            : point.X > goalInnerLimits.Right ? MathF.Max(-limit.X, goalInnerLimits.Right - point.X - r)
            : 0;
        var dy = point.Y > goalInnerLimits.Top ? MathF.Max(-limit.Y, goalInnerLimits.Top - point.Y - r) : 0;
        var corrected = point with { X = point.X + dx, Y = point.Y + dy };
        context.Conditions.Log.LogDebug("After Accuracy the ball is in: {Point}", corrected);
        return corrected;
    }
}
