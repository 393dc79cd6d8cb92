using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player is off to a match: friends see them as in a game until they are back in the lobby.</summary>
public sealed class UpdateBusyStatus : ILobbyOperation
{
    public string Name => "update_busy_status_by_id";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        call.AfterCommit.Add(() => call.Services.Presence.SetBusy(call.UserId));
        return LobbyCall.Ok();
    }
}
