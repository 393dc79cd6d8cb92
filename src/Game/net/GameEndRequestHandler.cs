using Penalty.Game.Core;
using Penalty.Rules.Net;
using N = Penalty.Game.Net.NetworkConstants;

namespace Penalty.Game.Net;

/// <summary>The game end's one lobby request, sent once its lobby login has gone through after a bot match.
/// </summary>
public sealed class GameEndRequestHandler : IProcessing
{
    public void ReceiveResponse(ParamObject parameters, string name) =>
        GameLog.Error("This class does not handle Responses");

    public void SendRequest(string name)
    {
        if (name != N.SEND_REQUEST_FROM_BOT)
        {
            GameLog.Error("Unidentified Request Provided");
            return;
        }
        LobbySend.Send(name, LobbySend.Standard(DataManager.UIData.user_id, N.GAME_END_OPERATION, name));
    }
}

/// <summary>The server's acknowledgement of the game end's request; nothing more comes with it.</summary>
public sealed class GameEndResponseHandler : IProcessing
{
    public void SendRequest(string name) => GameLog.Error("This class does not handle Requests");

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (name == N.SEND_REQUEST_FROM_BOT) GameLog.Info("It is working");
    }
}
