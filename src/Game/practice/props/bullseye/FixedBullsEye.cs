namespace Penalty.Game.Practice;

/// <summary>A bulls-eye that stands still in its quadrant.</summary>
public sealed class FixedBullsEye : BullsEyeBase
{
    public override void SetBullsEye(int index, MovementCombination otherTargetMoveComb)
    {
        Node.LocalPosition = BullsEyeArea.RandomInQuadrant(index, World.Random);
        moving = false;
    }
}
