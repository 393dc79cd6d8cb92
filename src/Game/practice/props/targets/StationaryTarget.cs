namespace Penalty.Game.Practice;

/// <summary>A still target in its quadrant, worth the least.</summary>
public sealed class StationaryTarget : Target
{
    public override void SetTarget(int index, TargetType targetType)
    {
        this.index = index;
        this.targetType = targetType;
        Node.LocalPosition = BullsEyeArea.RandomInQuadrant(index, World.Random);
        moving = false;
    }
}
