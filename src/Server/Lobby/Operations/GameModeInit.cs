using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Each game mode's state for the player: active, disabled, or locked until its level.</summary>
public sealed class GameModeInit : ILobbyOperation
{
    public string Name => "game_mode_init";

    public ParamObject Run(LobbyCall call) =>
        LobbyCall.Ok().PutIntArray("active_game_mode", call.Content.GameModes.StatesFor(call.Account.level));
}
