using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The consumables the player owns; an empty inventory is "[]", never an empty text.</summary>
public sealed class GetInventory : ILobbyOperation
{
    public string Name => Inventory.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return Inventory.Reply(call.Tx.Inventory(call.UserId));
    }
}
