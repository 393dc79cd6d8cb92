using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player's picture now is the one stored under their own id; no other key is accepted.</summary>
public sealed class ProfileImageUpdate : ILobbyOperation
{
    public string Name => "profile_image_update";

    public ParamObject Run(LobbyCall call)
    {
        if (call.Request.GetUtfString("update_profile_image") != call.UserId)
            throw new Refusal("a picture key other than the player's own id");
        var account = call.Account;
        account.profileImage = call.UserId;
        call.Save(account);
        return LobbyCall.Ok();
    }
}
