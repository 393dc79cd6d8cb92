namespace Penalty.Game.Match;

/// <summary>A special-move button's state, as the server offers the move and as the player taps it.</summary>
public enum ConsumableStatus
{
    ACTIVATED = 0,
    PURCHASE_AVAILABLE = 1,
    PROCESSING = 2,
    DISABLED = 3,
    FREE = 4,
    EQUIPPED = 5,
}
