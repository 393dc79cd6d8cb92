namespace Penalty.Game.Practice;

/// <summary>Which side of a shot a practice ball strengthens.</summary>
public enum FSBallTypeEnum
{
    Speed = 0,
    Accuracy = 1,
    Curve = 2,
    Light = 3,
    Standard = 4,
}
