namespace Penalty.Game.Match;

/// <summary>A shot's result as the heads-up displays show it.</summary>
public enum SHOT_RESULT
{
    GOAL = 0,
    MISSED = 1,
    TIMEOUT = 2,
    SAVED = 3,
    STOPPER = 4,
    HIT = 5,
    MISS = 6,
}
