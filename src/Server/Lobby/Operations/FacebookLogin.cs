using Penalty.Rules.Net;
using Penalty.Server.Accounts;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The social-network link of an account. The linked identity ("facebook_id") must be the connection's player; the
/// guest account being linked ("user_id") must be that same account, since nothing yet proves the sender owns
/// another. The display name is kept when it passes the rules; the picture address is not kept at all, as it may
/// carry the social network's access token.
/// </summary>
public sealed class FacebookLogin : ILobbyOperation
{
    const int MaxInput = 256;

    public string Name => "fb_login";

    public string? OwnIdKey => "facebook_id";

    public ParamObject Run(LobbyCall call)
    {
        if (call.Request.GetUtfString(LobbyKeys.UserId) is { } guest && guest != call.UserId)
            throw new Refusal("linking another player's guest account");
        var account = call.Account;
        if (call.Request.GetUtfString("user_name") is { Length: <= MaxInput } name &&
            NameRules.IsAcceptable(name, call.UserId, call.Content.Lobby))
        {
            account.userName = name;
            call.Save(account);
        }
        return LobbyCall.Ok();
    }
}
