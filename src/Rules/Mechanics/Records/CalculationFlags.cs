namespace Penalty.Rules.Mechanics;

/// <summary>The optional steps of the shot calculation that a swipe asks for.</summary>
public enum CALCULATION_FLAGS
{
    ACCURACY = 0,
    CURVE = 1,
    WIND = 2,
    WALL = 3,
    KEEPER = 4,
    STOPPER = 5,
}
