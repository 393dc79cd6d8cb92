using Penalty.Game.Core;
using Penalty.Game.Match;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The tuning scene's ball: on the developer's keeper turns the kick opens the keeper's swipe, and every result
/// goes to the scene, which starts the next turn; the camera then halts after the developer's shot and goes idle
/// after his turn in goal.
/// </summary>
public sealed class SimulationBall : BallMechanics
{
    protected override void Kicked()
    {
        if (!DataManager.GamePlayData.IsMyTurn) World.Find<Keeper>()?.SetInputState();
    }

    public override void SendResult()
    {
        World.Log.Info("Reset ball from here");
        ballTrail?.HideTrail(0);
        base.SendResult();
        if (Mode?.TurnCount is > 0 and var count)
            Camera?.SetState(count % 2 == 1 ? CameraState.IDLE : CameraState.STRIKER_HALT);
    }
}
