namespace Penalty.Game.Practice;

/// <summary>The kinds of score target on the target boards.</summary>
public enum TargetType
{
    STATIONARY_TARGET = 0,
    LINER_MOVING_TARGET = 1,
    CIRCLE_MOVING_TARGET = 2,
}
