using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// How the house keeper misses one shot: the save code (<see cref="SaveType.NOT_SAVE"/>, TOO_LATE or TOO_EARLY),
/// the seconds still to go before the ball reaches him when he jumps, and the swipe angle in degrees (0 to 360, 0
/// when the miss is by timing).
/// </summary>
public sealed record AsyncBotKeeperResponse(SaveType KeeperSaveTypeValue, float RemainingTime, int SwipeAngle);
