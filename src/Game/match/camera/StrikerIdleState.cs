using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>Behind the striker before the kick: placed off the ball and looking between the goal and the ball.
/// </summary>
public sealed class StrikerIdleState(CameraStateInfo info) : CameraStates(info)
{
    readonly CameraConstants strikerConstants = info.StrikerConstants;
    readonly Vector3 goalPosition = info.GoalPosition;

    protected override void UpdateFunction()
    {
        var o = strikerConstants.idleCamOffset;
        cameraTransform.Position = ball.Position + o.Z * GetZDir(theta) + o.X * GetXDir(theta) + o.Y * Vector3.UnitY;
        LookAt(goalPosition + (ball.Position - goalPosition) * Clamp01(strikerConstants.initialLookAtRatio));
        camera.FieldOfView = strikerConstants.fieldOfView;
    }
}
