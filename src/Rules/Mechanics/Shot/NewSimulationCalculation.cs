namespace Penalty.Rules.Mechanics;

/// <summary>A shot computed whole from the tuning's gravity bounds: the tuning scene's, and the server's for a
/// match.</summary>
public sealed class NewSimulationCalculation(ShotConditions conditions) : NewStrikerCalculation(conditions)
{
    public override StrikerOutputValues Calculate(ref StrikerInputValues record) =>
        CalculateWithStrategies(ref record);
}
