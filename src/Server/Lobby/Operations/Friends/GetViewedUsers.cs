using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Who viewed the player's profile within the days views are kept; older views are forgotten.</summary>
public sealed class GetViewedUsers : ILobbyOperation
{
    public string Name => ViewedUsers.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var rule = call.Content.Friends;
        var since = call.Clock.GetUtcNow().AddDays(-rule.viewersKeptDays).ToUnixTimeMilliseconds();
        call.Tx.ForgetViewsBefore(call.UserId, since);
        return ViewedUsers.Reply(call.Tx.Viewers(call.UserId, since, rule.viewersListed));
    }
}
