namespace Penalty.Rules.Mechanics;

/// <summary>Where a point of the goal plane lies against the frame.</summary>
public enum BallRegion
{
    /// <summary>Clear of the goal frame.</summary>
    OUT = 0,

    /// <summary>On the frame, from outside.</summary>
    COLLIDE_OUT = 1,

    /// <summary>On the frame, from inside.</summary>
    COLLIDE_IN = 2,

    /// <summary>Clean inside the goal.</summary>
    INSIDE = 3,
}

/// <summary>The part of the frame that a ball on the frame from inside meets.</summary>
public enum SubCollisions
{
    TOP_POLE = 0,
    LEFT_POLE = 1,
    RIGHT_POLE = 2,
}
