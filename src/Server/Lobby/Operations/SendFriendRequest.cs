using Penalty.Rules.Net;
using Penalty.Server.Match;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A friend request to another player who exists, is not the sender and is not yet a friend; kept once. A request
/// to the house's bot after a match is taken and goes nowhere, as one to a player who never answers: the game end
/// shows it sent, and the bot stays a player like any other.
/// </summary>
public sealed class SendFriendRequest : ILobbyOperation
{
    const int MaxIdLength = 128;

    public string Name => "send_friend_request";

    public ParamObject Run(LobbyCall call)
    {
        var receiver = call.Text("receiver_id", MaxIdLength);
        var account = call.Account;
        if (receiver == call.UserId) throw new Refusal("a friend request to oneself");
        if (receiver.StartsWith(BotProfiles.IdPrefix, StringComparison.Ordinal)) return LobbyCall.Ok();
        if (call.Tx.Find(receiver) == null) throw new Refusal("no such player");
        if (account.friendList?.Any(f => f.userId == receiver) == true) throw new Refusal("already friends");
        if (!call.Tx.AddFriendRequest(call.UserId, receiver, call.Clock)) throw new Refusal("already requested");
        return LobbyCall.Ok();
    }
}
