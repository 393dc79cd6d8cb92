using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Penalty.Rules.Mechanics;

/// <summary>Whether the ball meets one of the turn's stoppers where it crosses the stopper plane.</summary>
public sealed class StopperCalculationStrategy(NewStrikerCalculation context) : IPostVelAccStrategy
{
    public const float StopperZPlane = ShotConstants.StopperZPlane;

    readonly NewStrikerCalculation context = context;

    public void Calculate()
    {
        try
        {
            var bounceZ = context.BallBouncePosition.Z;
            var point = bounceZ > StopperZPlane || bounceZ < context.BallPosition.Z
                ? GetBallStopperPlanePosition()
                : GetBallBouncePlanePosition();
            var hit = context.Conditions.Stoppers.FindHit(point.X, point.Y);
            if (hit >= 0)
            {
                context.IsStopperCollision = true;
                context.StopperHitIndex = hit;
            }
        }
        // The hit test is an extra of the shot: whatever fails in it leaves the shot without a stopper hit.
        catch (Exception e)
        {
            context.Conditions.Log.LogError("{Message} at {StackTrace}", e.Message, e.StackTrace);
            context.IsStopperCollision = false;
            context.StopperHitIndex = -1;
        }
    }

    public Vector2 GetBallStopperPlanePosition()
    {
        var t = (StopperZPlane - context.BallPosition.Z) / context.Velocity.Z;
        return new Vector2(context.GetBallX(t), context.GetBallY(t));
    }

    /// <summary>The crossing after a wall bounce in front of the plane; the height is the flight's at the moment it
    /// crosses, counted from the kick.</summary>
    public Vector2 GetBallBouncePlanePosition()
    {
        var bounce = context.BallBouncePosition;
        if (StopperZPlane - bounce.Z < 0)
            throw new InvalidOperationException("Invalid function Called");
        var rest = (StopperZPlane - bounce.Z) / context.Velocity.Z;
        var x = bounce.X - context.Conditions.Wall.bounceFactor * context.WallXVelocity * rest
            + 0.5f * context.WindAcc * rest * rest;
        var sinceKick = (StopperZPlane - context.BallPosition.Z) / context.Velocity.Z;
        return new Vector2(x, context.GetBallY(sinceKick));
    }
}
