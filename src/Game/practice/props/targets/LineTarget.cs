namespace Penalty.Game.Practice;

/// <summary>A target sliding back and forth along one edge of the area; whatever kind it is given, it is a slider.
/// </summary>
public sealed class LineTarget : Target
{
    public override void SetTarget(int index, TargetType targetType)
    {
        this.index = index;
        Walk(index, TargetType.LINER_MOVING_TARGET, GetLinearMovementPoints());
    }
}
