namespace Penalty.Rules.Mechanics;

/// <summary>The online striker's calculation: it only settles the goal-plane point; the server computes the
/// flight.</summary>
public sealed class NewGameplayCalculation(ShotConditions conditions) : NewStrikerCalculation(conditions)
{
    public override StrikerOutputValues Calculate(ref StrikerInputValues record)
    {
        StrikerInputValues.UpdateBallFinalPosition(ref record, CalculateBallFinalPosition(record));
        return GetOutput();
    }
}
