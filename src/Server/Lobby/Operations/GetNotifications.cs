using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The player's open notifications of the kind asked for, as a JSON list ("[]" when there are none).</summary>
public sealed class GetNotifications : ILobbyOperation
{
    public string Name => "get_notifications";

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var kind = call.Request.GetInt("reward_type");
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var list = call.Tx.OpenNotifications(call.UserId, kind, now).Select(n => new NotificationClass
        {
            userId = call.UserId,
            notificationId = n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            notificationContent = n.Content,
            notificationType = kind,
            expireTime = n.ExpiresAtMs,
        }).ToList();
        return LobbyCall.Ok().PutUtfString("get_notification", Json.Write(list));
    }
}
