namespace Penalty.Game.Match;

/// <summary>A kick that loops while it waits for the keeper's answer.</summary>
public interface IKeeperAnswerListener
{
    void ReceivedKeeperResponse();
}
