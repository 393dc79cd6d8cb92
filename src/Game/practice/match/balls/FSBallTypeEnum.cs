namespace Penalty.Game.Practice;

/// <summary>What a practice ball does to the shot besides its attributes.</summary>
public enum FSBallTypeEnum
{
    Speed = 0,
    Accuracy = 1,
    Curve = 2,
    Light = 3,
    Standard = 4,
}
