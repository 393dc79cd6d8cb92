namespace Penalty.Rules.Competition;

/// <summary>The friend button of another player: also the index of its label.</summary>
public enum FriendType
{
    CAN_SEND = 0,
    REQUESTED = 1,
    FRIEND = 2,
}
