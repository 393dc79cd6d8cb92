using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's swipe: the whole flight is computed here, with the bend and the keeper's
/// timing.</summary>
public sealed class SimulationModeStrikerInput : StrikerInputDefination
{
    /// <summary>The tuning panel changes the mode's conditions while a swipe may be open, so the shot is computed
    /// with the mode's conditions at the swipe's end.</summary>
    protected override NewStrikerCalculation CreateCalculation() =>
        new NewSimulationCalculation(KickModes.Of(World)?.Conditions ?? Conditions);

    protected override IEnumerable<CALCULATION_FLAGS> GetFlags()
    {
        if (deltaX != 0) yield return CALCULATION_FLAGS.CURVE;
        yield return CALCULATION_FLAGS.KEEPER;
    }

    public override void ProcessInput()
    {
        World.Log.Info("Calculations " + outputValues.keeperShotDuration);
        base.ProcessInput();
    }
}
