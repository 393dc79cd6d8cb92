using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>After the kick on the keeper's device: the look turns over one second from straight ahead towards a
/// point three quarters of the way from the keeper to the ball, until the ball nears the goal or turns back. There
/// the look stays: a ball the keeper turns away flies back out, and following it would swing the view off the
/// goal.</summary>
public sealed class FollowKeeperBallState : CameraStates
{
    const float TurnShare = 0.75f;

    readonly CameraConstants keeperConstants;
    readonly Vector3 initialPosition;
    readonly Vector3 keeperPosition;
    float blendValue;
    bool reachedGoal;
    float lastBallZ = float.NegativeInfinity;

    public FollowKeeperBallState(CameraStateInfo info, Log log) : base(info)
    {
        keeperConstants = info.KeeperConstants;
        keeperPosition = info.KeeperPosition;
        initialPosition = cameraTransform.Position + cameraTransform.Forward;
        log.Info("initialPosition: " + initialPosition);
    }

    protected override void UpdateFunction()
    {
        var z = ball.Position.Z;
        reachedGoal |= z >= keeperConstants.maxLimit.Z || z < lastBallZ;
        lastBallZ = z;
        if (reachedGoal) return;
        var target = keeperPosition + (ball.Position - keeperPosition) * TurnShare;
        LookAt(initialPosition + (target - initialPosition) * Clamp01(blendValue));
        blendValue += dt;
    }
}
