namespace Penalty.Rules.Mechanics;

/// <summary>The shape class of a striker's swipe, which decides how the ball rises.</summary>
public enum SHOT_TYPES
{
    GROUNDED_IN = 0,
    GROUNDED_OUT = 1,
    MID_AIR = 2,
    LOFT = 3,
    NON_RAYCAST = 4,
    DIP_SHOT = 5,
}

/// <summary>Bands of screen height, bottom to top, that a swipe's points fall in.</summary>
public enum SWIPE_REGION
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
}

/// <summary>Where a swipe's end lies relative to the goal. Carried by the swipe record; nothing sets it.</summary>
public enum END_POINT_REGION
{
    IN_GOAL = 0,
    UPPER_POST = 1,
    LEFT_POST = 2,
    RIGHT_POST = 3,
    UPPER_OUT = 4,
    LEFT_OUT = 5,
    RIGHT_OUT = 6,
    GROUNDED = 7,
    GROUNDED_OUT = 8,
    LEFT_GROUNDED_ERROR = 9,
    RIGHT_GROUNDED_ERROR = 10,
}
