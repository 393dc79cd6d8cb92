namespace Penalty.Game.Practice;

public enum BullsEyeMoveSpeed
{
    Fixed = 0,
    Slow = 1,
    Fast = 2,
}

public enum BullsEyeMovement
{
    Simple = 0,
    Complex = 1,
}

/// <summary>Wind speeds of a level: 10, 20 or 50 km/h.</summary>
public enum StarWindSpeed
{
    _10 = 0,
    _20 = 1,
    _50 = 2,
}

public enum StarWindDirection
{
    Positive = 0,
    Negative = 1,
}

/// <summary>The three lines across the pitch where a wall of stoppers can stand, nearest the ball first.</summary>
public enum StopperPlane
{
    First = 0,
    Second = 1,
    Third = 2,
}

public enum StopperMoveSpeed
{
    Fixed = 0,
    Slow = 1,
    Fast = 2,
}

public enum StopperMoveDirection
{
    Positive = 0,
    Negative = 1,
}
