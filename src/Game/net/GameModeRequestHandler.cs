using Penalty.Game.Core;
using Penalty.Rules.Net;
using N = Penalty.Game.Net.NetworkConstants;

namespace Penalty.Game.Net;

/// <summary>Asks which game modes the server offers the player: a request that carries only the player's id.
/// </summary>
public sealed class GameModeRequestHandler : IProcessing
{
    public void ReceiveResponse(ParamObject parameters, string name) =>
        GameLog.Error(name + " response recieved in request class");

    public void SendRequest(string name)
    {
        if (name != N.GAME_MODE_INIT) return;
        LobbySend.Send(name, new ParamObject().PutUtfString(N.USER_ID, DataManager.UIData.playerDetails.userId ?? ""));
    }
}

/// <summary>Reads the modes on offer into the shared state and shows them on the tier screen's game-mode button.
/// </summary>
public sealed class GameModeResponseHandler : IProcessing
{
    public void SendRequest(string name) => GameLog.Error(name + " request recieved in response");

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (name != N.GAME_MODE_INIT || parameters.GetIntArray(N.ACTIVE_GAME_MODE) is not { } states) return;
        GameModeData.activeGameMode = states;
        GameLog.Info(string.Join(",", states) + " game mode data");
        Ui.TierGameMode.Instance?.UpdateData();
    }
}
