namespace Penalty.Game.Practice;

/// <summary>The moves of a bulls-eye; pairs of them run along opposite edges of the target area.</summary>
public enum MovementCombination
{
    Horizontal = 0,
    Rev_Horizontal = 1,
    Neg_Horizontal = 2,
    Rev_Neg_Horizontal = 3,
    Vertical = 4,
    Neg_Vertical = 5,
    Horiz_Vert = 6,
    Neg_Horiz_Vert = 7,
    Single_Bulls_Comb = 8,
}
