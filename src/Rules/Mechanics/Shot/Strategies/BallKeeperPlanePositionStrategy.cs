/*
 * Finds when and where the ball crosses the keeper's plane and writes both to the shared context.
 * It needs the final velocity and any wall bounce, so it must run after the velocity phase.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>Where and when the ball crosses the keeper's plane, after a wall bounce if there was one.</summary>
public sealed class BallKeeperPlanePositionStrategy(NewStrikerCalculation context) : IPostVelAccStrategy
{
    readonly NewStrikerCalculation context = context;

    public void Calculate()
    {
        context.KeeperShotDuration = (Constants.KEEPER_POSITION.Z - context.BallPosition.Z)
            / MathF.Abs(context.Velocity.Z);
        // A bounce counts only when its z lies beyond the kick spot.
        if (context.BallPosition.Z < context.BallBouncePosition.Z)
            GetBallKeeperBouncePosition();
        else
            GetBallKeeperPlanePosition();
    }

    public void GetBallKeeperPlanePosition()
    {
        context.BallKeeperPosition = context.GetBallPosition(context.KeeperShotDuration);
        context.Conditions.Log.LogDebug("FrontEnd ballKeeperPosition: {Position}", context.BallKeeperPosition);
        context.Conditions.Log.LogDebug("FrontEnd keeperShotDuration: {Duration}", context.KeeperShotDuration);
    }

    public void GetBallKeeperBouncePosition()
    {
        var bounce = context.BallBouncePosition;
        var rest = (Constants.KEEPER_POSITION.Z - bounce.Z) / context.Velocity.Z;
        // The ball leaves the wall against its incoming sideways velocity, scaled by the bounce
        // factor, and the wind's drift is counted afresh from the bounce.
        var x = bounce.X + 0.5f * context.WindAcc * rest * rest
            - context.WallXVelocity * context.Conditions.Wall.bounceFactor * rest;
        // The bounce leaves height and forward speed alone, so both use the full time since the
        // kick.
        context.BallKeeperPosition = new Vector3(x, context.GetBallY(context.KeeperShotDuration),
            context.BallPosition.Z + context.Velocity.Z * context.KeeperShotDuration);
    }
}
