using System.Text.Json;
using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The keys and packings that the friends exchanges share.</summary>
public static class FriendsWire
{
    public const string ReceiverId = "receiver_id";
    public const string ReceiverType = "receiver_type";
    public const string FriendsIds = "friends_ids_string";
    public const string Availability = "friends_availibility_status_string";

    public const string FriendRequestModule = "friend_request_operation";
    public const string FriendDetailsModule = "friend_details_operation";
    public const string StatusModule = "availibility_and_challenge_status_operation";
    public const string GiftModule = "consumable_gift_operation";

    /// <summary>An empty list travels as "[]", never as empty text, which the screens read as "not arrived".</summary>
    public const string EmptyList = "[]";

    /// <summary>A request that names another player and how they are a friend.</summary>
    public static ParamObject ToPlayer(LobbyExchange exchange, string? userId, string? receiverId, int category) =>
        exchange.Request(userId).PutUtfString(ReceiverId, receiverId ?? "").PutInt(ReceiverType, category);

    /// <summary>The friend list, gzip under "json", and their availability, gzip under its own key.</summary>
    public static ParamObject WithFriends(this ParamObject reply, FriendsDetails friends,
        IReadOnlyList<UserStatusInfo> availability) =>
        reply.PutByteArray(LobbyWire.Json, LobbyWire.Pack(friends))
            .PutByteArray(Availability, LobbyWire.Pack(availability));

    public static FriendsDetails? Friends(ParamObject reply) => LobbyWire.Unpack<FriendsDetails>(reply, LobbyWire.Json);

    public static List<UserStatusInfo>? Statuses(ParamObject reply) =>
        LobbyWire.Unpack<List<UserStatusInfo>>(reply, Availability);

    /// <summary>A JSON value under <paramref name="key"/>; default when the text is missing, empty or unreadable.
    /// </summary>
    public static T? ReadText<T>(ParamObject message, string key)
    {
        if (message.TypeOf(key) != ParamType.Text || message.GetUtfString(key) is not { Length: > 0 } text)
            return default;
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>A text under <paramref name="key"/>, or empty text.</summary>
    public static string Text(ParamObject message, string key) =>
        message.TypeOf(key) == ParamType.Text ? message.GetUtfString(key) ?? "" : "";

    public static bool Flag(ParamObject message, string key) =>
        message.TypeOf(key) == ParamType.Bool && message.GetBool(key);

    public static int Number(ParamObject message, string key, int otherwise = 0) =>
        message.TypeOf(key) == ParamType.Int ? message.GetInt(key) : otherwise;
}
