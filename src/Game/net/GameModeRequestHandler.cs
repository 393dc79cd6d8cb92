using Penalty.Game.Core;
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>The server's state of each game mode for the player: asked for on the way home, read into the
/// shared state and shown on the tier screen's game-mode button.</summary>
public sealed class GameModeRequestHandler : IProcessing
{
    const string Module = "game_mode_operation";

    public void SendRequest(string name) =>
        LobbySend.Send(name, LobbySend.Standard(DataManager.UIData.user_id, Module, name));

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (parameters.GetIntArray("active_game_mode") is not { } states) return;
        GameModeData.activeGameMode = states;
        Ui.TierGameMode.Instance?.UpdateData();
    }
}
