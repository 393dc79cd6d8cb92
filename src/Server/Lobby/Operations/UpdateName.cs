using Penalty.Rules.Net;
using Penalty.Server.Accounts;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player's new display name, kept when it passes the name rules.</summary>
public sealed class UpdateName : ILobbyOperation
{
    const int MaxInput = 256;

    public string Name => "update_name";

    public ParamObject Run(LobbyCall call)
    {
        var name = call.Text("update_name", MaxInput);
        if (!NameRules.IsAcceptable(name, call.UserId, call.Content.Lobby))
            throw new Refusal("the name breaks the rules");
        var account = call.Account;
        account.userName = name;
        call.Save(account);
        return LobbyCall.Ok();
    }
}
