using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>A side view for a kick replayed while the keeper's answer is late: from one side of the pitch or the
/// other, chosen at random, watching the ball.</summary>
public sealed class StrikerReplayState(CameraStateInfo info, Random random) : CameraStates(info)
{
    public static readonly Vector3 LeftPoint = new(-8, 2.3f, 30), RightPoint = new(8, 2.3f, 30);

    bool replay;
    readonly Vector3 replayPoint1 = LeftPoint, replayPoint2 = RightPoint;

    protected override void UpdateFunction()
    {
        if (!replay)
        {
            cameraTransform.Position = random.Next(2) == 0 ? replayPoint1 : replayPoint2;
            replay = true;
        }
        LookAt(ball.Position);
    }
}
