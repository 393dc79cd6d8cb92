using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The shop table as JSON text, with the store product of the season's pass.</summary>
public sealed class ReadShopDetailsOperation : ILobbyOperation
{
    public string Name => ReadShopDetails.Exchange.Name;

    public ParamObject Run(LobbyCall call) =>
        ReadShopDetails.Reply(call.Content.Shop.TableJson(), call.Content.Shop.passProductId);
}
