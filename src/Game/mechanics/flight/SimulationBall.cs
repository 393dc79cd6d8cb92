namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's ball: every result goes to the scene, which starts the next test shot.</summary>
public sealed class SimulationBall : BallMechanics
{
    public override void SendResult()
    {
        ballTrail?.HideTrail(0);
        base.SendResult();
    }
}
