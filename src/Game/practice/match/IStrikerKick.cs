using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>The striker's side of a practice kick: he is told the shot and the keeper's answer, runs up, and calls
/// <c>kick</c> at the moment his foot meets the ball.</summary>
public interface IStrikerKick
{
    void ReceivedKeeperResponse(StrikerOutputValues shot, KeeperOutputValues keeper, Action kick);
}
