namespace Penalty.Game.Match;

/// <summary>The match camera's states. <see cref="IDLE"/> has no state object: the camera stays where it is.
/// </summary>
public enum CameraState
{
    KEEPER = 0,
    STRIKER = 1,
    IDLE = 2,
    STRIKER_CHASE = 3,
    STRIKER_HALT = 4,
    STRIKER_REPLAY = 5,
    FOLLOW_KEEPER_BALL = 6,
}
