using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Accounts;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player's new display name, kept when it passes the name rules.</summary>
public sealed class UpdateName : ILobbyOperation
{
    const int MaxInput = 256;

    public string Name => Rules.Net.Lobby.UpdateName.Exchange.Name;

    /// <summary>A refused name is said with "result" false, acknowledged, like every refusal the game reads.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var name = call.Text(Rules.Net.Lobby.UpdateName.NameKey, MaxInput);
        if (!NameRules.IsAcceptable(name, call.UserId, call.Content.Lobby))
            throw new Refusal("the name breaks the rules");
        var account = call.Account;
        account.userName = name;
        call.Save(account);
        return LobbyWire.WithResult(true);
    }
}
