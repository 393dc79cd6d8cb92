namespace Penalty.Game.Mechanics;

/// <summary>The kind of ball controller a scene needs.</summary>
public enum BALL_TYPE
{
    PRACTICE = 0,
    GAME_PLAY = 1,
    SIMULATION = 2,
    TUTORIAL = 3,
}
