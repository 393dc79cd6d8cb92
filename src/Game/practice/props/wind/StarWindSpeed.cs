namespace Penalty.Game.Practice;

/// <summary>The three strengths of a practice wind.</summary>
public enum StarWindSpeed
{
    _10 = 0,
    _20 = 1,
    _50 = 2,
}

/// <summary>Which way along x a practice wind blows.</summary>
public enum StarWindDirection
{
    Positive = 0,
    Negative = 1,
}
