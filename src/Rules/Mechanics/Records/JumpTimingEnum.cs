namespace Penalty.Rules.Mechanics;

/// <summary>When a keeper left the ground against the moment the save called for.</summary>
public enum JumpTimingEnum
{
    TOO_LATE = -1,
    ACCURATE = 0,
    TOO_EARLY = 1,
}
