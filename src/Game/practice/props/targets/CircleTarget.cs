namespace Penalty.Game.Practice;

/// <summary>A target circling a rectangle or a triangle round the area, worth the most.</summary>
public sealed class CircleTarget : Target
{
    public override void SetTarget(int index, TargetType targetType) =>
        Walk(index, TargetType.CIRCLE_MOVING_TARGET, GetCircleMovementPoints());
}
