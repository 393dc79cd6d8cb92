using Penalty.Rules.Net;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Deletes the account and all that is kept about it, and ends the identity: its tokens stop working, and this
/// connection does nothing more for it.
/// </summary>
public sealed class DeleteProfile : ILobbyOperation
{
    public string Name => "delete_profile";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        call.Tx.Delete(call.UserId);
        call.Tx.Revoke(call.UserId, call.Clock);
        call.AfterCommit.Add(() => call.Session.Revoked = true);
        return LobbyCall.Ok();
    }
}
