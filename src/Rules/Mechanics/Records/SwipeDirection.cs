namespace Penalty.Rules.Mechanics;

/// <summary>The main direction of a keeper's swipe.</summary>
public enum SwipeDirection
{
    LEFT = 0,
    RIGHT = 1,
    UP = 2,
    DOWN = 3,
    CENTER = 4,
}

/// <summary>The side a keeper dives to, as a sign along x.</summary>
public enum Directions
{
    LEFT = -1,
    RIGHT = 1,
}
