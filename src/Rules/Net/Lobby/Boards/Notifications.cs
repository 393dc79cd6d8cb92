using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The player's open notifications of one kind ("reward_type"), as a JSON list of notifications under
/// "get_notification" ("[]" when there are none).
/// </summary>
public static class Notifications
{
    public static readonly LobbyExchange Exchange = new("get_notifications", "notification_operation");

    public const string Kind = "reward_type";
    public const string List = "get_notification";

    public static ParamObject Request(string? userId, int kind) => Exchange.Request(userId).PutInt(Kind, kind);

    public static ParamObject Reply(List<NotificationClass> list) => LobbyWire.Ok().PutUtfString(List, Json.Write(list));

    /// <summary>The list; null when it is missing or does not read.</summary>
    public static List<NotificationClass?>? ReadReply(ParamObject reply) =>
        LobbyWire.ReadText<List<NotificationClass?>>(reply, List);
}
