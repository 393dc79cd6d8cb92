using Penalty.Game.Core;
using Penalty.Game.Match;

namespace Penalty.Game.Mechanics;

/// <summary>The online match's ball: both devices fly the server's record, it lies on the turn's spot, and the
/// net rustles here.</summary>
public sealed class GameplayBall : BallMechanics
{
    /// <summary>Seconds the trail lingers after the result.</summary>
    const float TrailLinger = 0.5f;

    protected override void Initialize() => ballPhysics.NetSounds = true;

    public override void SendResult()
    {
        if (Camera?.CurrentState is StrikerChaseState) Camera.SetState(CameraState.STRIKER_HALT);
        if (!DataManager.GamePlayData.IsMyTurn) GameManager.Instance?.SetCameraIdle();
        ballTrail?.HideTrail(TrailLinger);
        base.SendResult();
    }

    public override void ResetBall()
    {
        if (!IsAlive) return;
        base.ResetBall();
        ballMaterial?.SetMaterial(DataManager.GamePlayData.IsMyTurn);
    }

    public override void SetBallPosition() => PlaceAt(Mode?.BallStartingPosition ?? Rules.Core.Constants.BALL_POSITION);

    /// <summary>Pauses the trail for a frame, then shows it again.</summary>
    public System.Collections.IEnumerator KeeperCollisionTrail()
    {
        ballTrail?.PauseTrail();
        yield return null;
        ballTrail?.ShowTrail();
    }
}
