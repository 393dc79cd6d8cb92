namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's ball: every result starts the next test shot from the default spot.</summary>
public sealed class SimulationBall : BallMechanics
{
    public override void SendResult()
    {
        ballTrail?.HideTrail(0);
        base.SendResult();
    }
}
