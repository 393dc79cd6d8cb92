using Penalty.Rules.Net;
using Penalty.Server.Accounts;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The social-network link of an account, sent by the social player's connection: the linked identity
/// ("facebook_id") must be the connection's player. The guest left behind ("user_id") stays a player of its own:
/// nothing proves the sender owns it, so it is neither merged nor touched. The display name is taken while the
/// account has no name of its own yet and when it passes the rules, so a later rename outlives the next login; the
/// picture address is not kept, logged or passed on, as it may carry the social network's access
/// token.
/// </summary>
public sealed class FacebookLogin : ILobbyOperation
{
    const int MaxInput = 256;

    public string Name => "fb_login";

    public string? OwnIdKey => "facebook_id";

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var unnamed = string.IsNullOrEmpty(account.userName) || account.userName == NameRules.GuestName(call.UserId);
        if (unnamed && call.Request.GetUtfString("user_name") is { Length: <= MaxInput } name &&
            NameRules.IsAcceptable(name, call.UserId, call.Content.Lobby))
        {
            account.userName = name;
            call.Save(account);
        }
        return LobbyCall.Ok();
    }
}
