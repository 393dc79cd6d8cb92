using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>After the kick on the striker's device: rises, drifts sideways after the ball once it leaves the
/// middle of the picture, and moves towards the goal up to a limit.</summary>
public sealed class StrikerChaseState(CameraStateInfo info) : CameraStates(info)
{
    Vector3 targetPosition;
    readonly Vector3 cameraSpeed = info.StrikerConstants.followSpeed;
    readonly Vector3 goalPosition = info.GoalPosition;
    readonly CameraConstants strikerConstants = info.StrikerConstants;
    readonly float deadZone = info.DeadZone;

    protected override void UpdateFunction()
    {
        var o = strikerConstants.idleCamOffset;
        var limit = strikerConstants.maxLimit;
        var aim = ball.Position + o.Z * GetZDir(theta) + o.X * GetXDir(theta);
        targetPosition = new Vector3(Math.Clamp(aim.X, -limit.X, limit.X), limit.Y, 0);
        var p = cameraTransform.Position;
        var screenX = camera.WorldToViewportPoint(ball.Position).X;
        if (screenX <= 0.5f - deadZone || screenX >= 0.5f + deadZone)
            p.X += (targetPosition.X - p.X) * Clamp01(dt * cameraSpeed.X);
        p.Y += (targetPosition.Y - p.Y) * Clamp01(dt * cameraSpeed.Y);
        if (p.Z < limit.Z) p.Z = MathF.Min(limit.Z, p.Z + dt * cameraSpeed.Z);
        cameraTransform.Position = p;
        PitchTowards(goalPosition + Vector3.UnitY * strikerConstants.yLookConstraints, Clamp01(dt));
    }
}
