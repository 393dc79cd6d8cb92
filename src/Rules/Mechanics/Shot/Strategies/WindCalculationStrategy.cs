namespace Penalty.Rules.Mechanics;

/// <summary>Sideways wind drift: a constant acceleration that moves the ball by the wind's drift over the flight.
/// </summary>
public sealed class WindCalculationStrategy(NewStrikerCalculation context) : IVelAccStrategy
{
    readonly NewStrikerCalculation context = context;

    public void UpdateVelocityAcceleration()
    {
        var drift = CalculateWindDisplacement();
        var t = context.BallShotDuration;
        context.WindAcc = 2 * drift / (t * t);
    }

    public float CalculateWindDisplacement()
    {
        var drift = context.Conditions.Wind.Displacement();
        context.BallFinalPos.X += drift;
        return drift;
    }
}
