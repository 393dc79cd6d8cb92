using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The player's open notifications of the kind asked for, as a JSON list ("[]" when there are none). A board whose
/// period has ended is reset first, so its rank rewards are among them. Each open notification comes in every
/// list until it is claimed, and once in a list.
/// </summary>
public sealed class GetNotifications : ILobbyOperation
{
    public string Name => Notifications.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        return Notifications.Reply(Open(call, call.Request.GetInt(Notifications.Kind)));
    }

    /// <summary>The caller's open notifications of one kind; for rank rewards, any board reset that is due runs
    /// first.</summary>
    public static List<NotificationClass> Open(LobbyCall call, int kind)
    {
        var now = call.Clock.GetUtcNow();
        if (kind == (int)NotificationType.LEADERBOARD_REWARD) BoardResets.Run(call.Tx, call.Content.Boards, now);
        return [.. call.Tx.OpenNotifications(call.UserId, kind, now.ToUnixTimeMilliseconds())
            .Select(n => new NotificationClass
            {
                userId = call.UserId,
                notificationId = n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                notificationContent = n.Content,
                notificationType = kind,
                expireTime = n.ExpiresAtMs,
            })];
    }
}
