using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The players the player's requests wait with.</summary>
public sealed class GetPendingSent : ILobbyOperation
{
    public string Name => PendingSent.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return PendingSent.Reply(call.Tx.RequestReceivers(call.UserId));
    }
}
