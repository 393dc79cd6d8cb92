using System.Numerics;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The bounce off the side walls of the wall special shot: the first flight step at which the ball reaches a wall,
/// and the aimed point after it comes off faster sideways.
/// </summary>
public sealed class WallCollisionStrategy(NewStrikerCalculation context) : IVelAccStrategy
{
    readonly NewStrikerCalculation context = context;
    readonly WallData wall = context.Conditions.Wall;
    Vector2 zBounds = new(0, Constants.GoalZPlane);
    Vector3 hitPosition;

    public void UpdateVelocityAcceleration()
    {
        CalculateZBounds();
        var t = IsExceedingBounds();
        if (t < 0)
            return;
        hitPosition = context.GetBallPosition(t);
        hitPosition.X = hitPosition.X > 0 ? wall.collisionDistance : -wall.collisionDistance;
        if (hitPosition.Z < zBounds.X || hitPosition.Z > zBounds.Y || hitPosition.Y > wall.wallHeight)
            return;
        context.BallBouncePosition = hitPosition;
        context.WallXVelocity = context.GetVelocityX(t);
        GetUpdatedBallPosition(t);
    }

    public void CalculateZBounds()
    {
        var (near, far) = wall.ZBounds;
        zBounds = new Vector2(near, far);
    }

    /// <summary>The time of the first flight step at which the ball reaches an enabled wall, or -1.</summary>
    public float IsExceedingBounds()
    {
        var cd = wall.collisionDistance;
        for (var k = 0; ; k++)
        {
            var t = k * ShotConstants.FlightStep;
            if (!(t < context.BallShotDuration))
                return -1;
            var x = context.GetBallX(t);
            var hit = wall.wallType switch
            {
                WallData.EnabledWall.BOTH => x >= cd || x <= -cd,
                WallData.EnabledWall.LEFT => x <= -cd,
                WallData.EnabledWall.RIGHT => x >= cd,
                _ => true,
            };
            if (hit)
            {
                context.Conditions.Log.LogDebug("Time is: {Time}", t);
                return t;
            }
        }
    }

    public void GetUpdatedBallPosition(float time)
    {
        var rest = context.BallShotDuration - time;
        context.BallFinalPos.X = hitPosition.X + 0.5f * context.WindAcc * rest * rest
            - rest * context.WallXVelocity * wall.bounceFactor;
    }
}
