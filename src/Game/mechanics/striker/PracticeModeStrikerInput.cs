using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>A practice swipe: the whole flight is computed on the device, with accuracy, the keeper's timing,
/// the bend and the level's wind.</summary>
public sealed class PracticeModeStrikerInput : StrikerInputDefination
{
    /// <summary>Distance from the kick spot to the keeper; the long one selects the long-distance gravity.</summary>
    public float BallKeeperDistance { get; set; } = Constants.KEEPER_BALL_DISTANCE_ARRAY[0];

    protected override NewStrikerCalculation CreateCalculation() =>
        new NewPracticeCalculation(Conditions, strikerSettings.GetGravityValues(), BallKeeperDistance);

    protected override IEnumerable<CALCULATION_FLAGS> GetFlags()
    {
        yield return CALCULATION_FLAGS.ACCURACY;
        yield return CALCULATION_FLAGS.KEEPER;
        if (deltaX != 0) yield return CALCULATION_FLAGS.CURVE;
        if (Conditions.Wind.Speed != 0) yield return CALCULATION_FLAGS.WIND;
    }

    public override void ProcessInput()
    {
        World.Log.Info("BallActualSpeed: " + outputValues.ballActualSpeed);
        base.ProcessInput();
    }

    public void ClearDrawing() => drawManager.ClearDrawing();
}
