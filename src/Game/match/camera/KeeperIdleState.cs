/*
 * Holds a fixed view from behind the keeper, re-applying lens, turn and place at each physics
 * step.
 */
using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>Behind the keeper's goal: facing out along the keeper, pitched to look at the striker.</summary>
public sealed class KeeperIdleState(CameraStateInfo info) : CameraStates(info)
{
    readonly CameraConstants keeperConstants = info.KeeperConstants;
    /// <summary>
    /// Read once here, so SetState must store both positions in info before making this state.
    /// </summary>
    readonly Vector3 strikerPosition = info.StrikerPosition;
    readonly Vector3 keeperPosition = info.KeeperPosition;

    protected override void UpdateFunction()
    {
        camera.FieldOfView = keeperConstants.fieldOfView;
        // Taken before the move below, so after a jump the look fits the new place one step later.
        var from = cameraTransform.Position;
        var pitch = Angles(from, strikerPosition + Vector3.UnitY * keeperConstants.yLookConstraints).Pitch;
        var yaw = Angles(from, keeperPosition).Yaw;
        Turn(pitch, yaw);
        var o = keeperConstants.idleCamOffset;
        // Minus GetZDir is +z at theta 0, so the default offset lands 7.5 behind the keeper, 0.7
        // towards +x.
        cameraTransform.Position = keeperPosition + o.X * GetXDir(theta) - o.Z * GetZDir(theta) + o.Y * Vector3.UnitY;
    }
}
