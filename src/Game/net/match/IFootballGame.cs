/*
 * Receives the match room's messages: ICommand.Execute is handed a message together with this
 * endpoint, so a command can pass the raw parameters to the matching reader, while the time-out
 * reader takes none because the event itself says everything.
 */
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>The match endpoint's reply readers, one per message of the match room.</summary>
public interface IFootballGame
{
    void ReceiveStartGame(ParamObject message);
    void ReceiveSwitchTurn(ParamObject message);
    void ReceiveStrikerResponse(ParamObject message);
    void RecieveKeeperResponse(ParamObject message);
    void ReceiveEndGame(ParamObject message);
    void ReceieveTimeOut();
    void ReceiveUpdateUserDetails(ParamObject message);
    void ReceiveChat(ParamObject message);
    void ReceiveDailyChallenges(ParamObject message);
    void EquipSpecialEffect(ParamObject message);
    void PurchaseResponse(ParamObject message);
    void KeeperPositionUpdate(ParamObject message);
}
