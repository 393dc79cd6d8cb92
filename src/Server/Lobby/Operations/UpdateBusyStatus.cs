using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player is off to a match: friends see them as in a game until they are back in the lobby. The mark
/// is made before the reply goes, so that whatever follows the reply, a friend's challenge sent from another
/// connection too, finds the player busy.</summary>
public sealed class UpdateBusyStatus : ILobbyOperation
{
    public string Name => "update_busy_status_by_id";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        call.Services.Presence.SetBusy(call.UserId);
        return LobbyCall.Ok();
    }
}
