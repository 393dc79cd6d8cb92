using Penalty.Rules.Net;
using Penalty.Server.Pictures;
using Penalty.Server.Social;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Deletes the account and all that is kept about it, its picture too, and ends the identity: its tokens stop
/// working, a social account it was tied to signs in as a new player next time, and this connection does nothing
/// more for it.
/// </summary>
public sealed class DeleteProfile : ILobbyOperation
{
    public string Name => "delete_profile";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        call.Tx.Delete(call.UserId);
        call.Tx.Revoke(call.UserId, call.Clock);
        call.Tx.UnlinkSocial(call.UserId);
        call.AfterCommit.Add(() =>
        {
            call.Session.Revoked = true;
            call.Services.Pictures?.Delete(PictureStore.Players, call.UserId);
        });
        return LobbyCall.Ok();
    }
}
