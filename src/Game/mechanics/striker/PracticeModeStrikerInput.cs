using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>A practice swipe: the whole flight is computed on the device, with accuracy, the keeper's timing,
/// the bend and the level's wind.</summary>
public sealed class PracticeModeStrikerInput : StrikerInputDefination
{
    GravityValues? gravity;

    /// <summary>Distance from the kick spot to the keeper; the long one selects the long-distance gravity.</summary>
    public float BallKeeperDistance
    {
        get => ballKeeperDistance ?? Mode?.BallKeeperDistance ?? Constants.KEEPER_BALL_DISTANCE_ARRAY[0];
        set => ballKeeperDistance = value;
    }

    float? ballKeeperDistance;

    /// <summary>The shot takes the conditions of the moment it is struck (the level's wind, the ball chosen since
    /// the swipe was armed); the selected ball may change the swipe's speed and bend and the shot's gravity.</summary>
    protected override void AdjustSwipe()
    {
        if (Mode != null) Conditions = Mode.Conditions;
        var values = strikerSettings.GetGravityValues();
        Mode?.UpdateStrikerAttributes(ref drawSpeed, ref deltaX, ref values);
        gravity = values;
    }

    protected override NewStrikerCalculation CreateCalculation() =>
        new NewPracticeCalculation(Conditions, gravity ?? strikerSettings.GetGravityValues(), BallKeeperDistance);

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
