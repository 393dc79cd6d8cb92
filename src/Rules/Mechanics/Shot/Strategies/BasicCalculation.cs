using System.Numerics;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The base of every shot: its speed from the swipe, the flight time and launch velocity to the aimed point, the
/// gravity for that speed and the rise for the swipe's shape.
/// </summary>
public sealed class BasicCalculation(NewStrikerCalculation context) : ISetupStrategy, IVelAccStrategy
{
    /// <summary>Grounded shots faster than this leave the ground with a random upward speed.</summary>
    const float LiftSpeed = 18f;

    const float MinLift = 1f;
    const float MaxLift = 4f;
    const float GroundedOutX = 4f;
    const float MaxDipGravity = 2f;

    readonly NewStrikerCalculation context = context;
    readonly StrikerSO strikerSo = context.StrikerSo;
    readonly GravityValues gravityValues = context.GravityValues;

    public void SetUp()
    {
        context.BallSpeed = context.GetBallSpeed();
        if (context.InputValues.ShotType == SHOT_TYPES.GROUNDED_OUT)
            context.BallFinalPos.X = context.BallFinalPos.X >= 0 ? GroundedOutX : -GroundedOutX;
        context.BallFinalPos.Y = MathF.Max(context.BallFinalPos.Y, Constants.BALL_RADIUS);
    }

    public void UpdateVelocityAcceleration()
    {
        var start = context.BallPosition;
        var d = new Vector3(context.BallFinalPos.X - start.X, -start.Y,
            Constants.GoalZPlane - start.Z);
        // A kick spot on the goal line would give no flight time; one flight step is the least.
        var t = MathF.Max(MathF.Sqrt(d.X * d.X + d.Z * d.Z) / context.BallSpeed, ShotConstants.FlightStep);
        context.BallShotDuration = t;
        context.Velocity = d / t;

        context.GameGravity = GetGravity();
        var shotType = context.InputValues.ShotType;
        context.MagnusY = shotType == SHOT_TYPES.DIP_SHOT ? context.GameGravity : 0;

        switch (shotType)
        {
            case SHOT_TYPES.GROUNDED_IN or SHOT_TYPES.GROUNDED_OUT:
                context.Velocity.Y = context.BallSpeed > LiftSpeed
                    ? context.Conditions.Random.Range(MinLift, MaxLift)
                    : 0;
                context.BallFinalPos.Y = Constants.BALL_RADIUS;
                break;
            case SHOT_TYPES.MID_AIR or SHOT_TYPES.LOFT or SHOT_TYPES.NON_RAYCAST or SHOT_TYPES.DIP_SHOT:
                context.Velocity.Y = (context.BallFinalPos.Y + 0.5f * context.GameGravity * t * t) / t;
                if (context.MagnusY != 0)
                    context.BallFinalPos.Y = context.GetBallY(t);
                break;
        }
    }

    // Slow shots fall harder, so every speed still drops into the goal; the long kick distance has bounds of its own.
    float GetGravity()
    {
        context.Conditions.Log.LogDebug(
            "Gravity Values === minGravity: {Min} maxGravity: {Max} MinGravityForLongDistance: {LongMin} MaxGravityForLongDistance: {LongMax}",
            gravityValues.MinGravity, gravityValues.MaxGravity, gravityValues.MinGravityForLongDistance,
            gravityValues.MaxGravityForLongDistance);
        var extra = ShotMath.Clamp(10 * context.InputValues.DeltaY, 0, MaxDipGravity);
        var isLong = context.ballKeeperDistanceForPractice == Constants.KEEPER_BALL_DISTANCE_ARRAY[1];
        var (min, max) = isLong
            ? (gravityValues.MinGravityForLongDistance, gravityValues.MaxGravityForLongDistance)
            : (gravityValues.MinGravity, gravityValues.MaxGravity);
        var gravity = Line.Through(new Vector2(context.Attributes.PowerAttribute.GetMaxBallSpeed(), min),
            new Vector2(strikerSo.lowerShootLim, max));
        return ShotMath.Clamp(extra + gravity.At(context.BallSpeed), min, max);
    }
}
