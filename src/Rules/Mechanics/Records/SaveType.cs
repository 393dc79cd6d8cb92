namespace Penalty.Rules.Mechanics;

/// <summary>The result of a keeper's swipe against a shot.</summary>
public enum SaveType
{
    MISS = -6,
    HIT = -5,
    STOPPER = -4,
    TOO_EARLY = -3,
    TOO_LATE = -2,
    OUT = -1,
    NOT_SAVE = 0,
    SAVE = 1,
}
