using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The requests waiting for the player; asking for them counts them seen.</summary>
public sealed class GetPendingReceived : ILobbyOperation
{
    public string Name => PendingReceived.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        if (account.unseenFriendRequestCount != 0)
        {
            account.unseenFriendRequestCount = 0;
            call.Save(account);
        }
        return PendingReceived.Reply(call.Tx.RequestSenders(call.UserId));
    }
}
