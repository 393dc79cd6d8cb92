using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>The flight is over while chasing: the camera glides one unit further along its last move and
/// settles its look on the goal.</summary>
public sealed class StrikerHaltState : CameraStates
{
    const float StillDistance = 0.00001f;
    const float PitchRate = 4;

    readonly Vector3 finalPosition;
    readonly Vector3 goalPosition;
    readonly CameraConstants strikerConstants;

    public StrikerHaltState(CameraStateInfo info) : base(info)
    {
        goalPosition = info.GoalPosition;
        strikerConstants = info.StrikerConstants;
        var moved = cameraTransform.Position - info.PreviousPosition;
        var direction = moved.Length() <= StillDistance ? Vector3.Zero : Vector3.Normalize(moved);
        finalPosition = cameraTransform.Position + direction;
    }

    public Vector3 FinalPosition => finalPosition;

    protected override void UpdateFunction()
    {
        var p = cameraTransform.Position;
        cameraTransform.Position = p + (finalPosition - p) * Clamp01(dt);
        PitchTowards(goalPosition + Vector3.UnitY * strikerConstants.yLookConstraints, Clamp01(PitchRate * dt));
    }
}
