namespace Penalty.Rules.Mechanics;

/// <summary>A practice shot, computed whole on the device, with the practice level's gravity bounds and kick
/// distance.</summary>
public sealed class NewPracticeCalculation : NewStrikerCalculation
{
    public NewPracticeCalculation(ShotConditions conditions, GravityValues gravityValues, float ballKeeperDistance)
        : base(conditions)
    {
        GravityValues = gravityValues;
        ballKeeperDistanceForPractice = ballKeeperDistance;
    }

    public override StrikerOutputValues Calculate(ref StrikerInputValues record) =>
        CalculateWithStrategies(ref record);
}
