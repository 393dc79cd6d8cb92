namespace Penalty.Game.Practice;

/// <summary>The three lines across the pitch where stoppers stand, nearest the striker first.</summary>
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
