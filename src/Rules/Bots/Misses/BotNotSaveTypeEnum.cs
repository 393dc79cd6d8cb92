namespace Penalty.Rules.Bots;

/// <summary>How a house keeper who dives to the ball's side fails to save it.</summary>
public enum BotNotSaveTypeEnum
{
    TOO_EARLY = 1,
    TOO_LATE = 2,
    SAME_SIDE_WRONG_DIRECTION = 3,
}
