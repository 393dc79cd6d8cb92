using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>Who viewed the player's profile lately, newest first, as a JSON list of friend records.</summary>
public static class ViewedUsers
{
    public static readonly LobbyExchange Exchange = new("get_viewed_user_list", FriendsWire.FriendRequestModule);

    public const string List = "viewed_user_list";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<FriendInfo> viewers) =>
        LobbyWire.Ok().PutUtfString(List, Json.Write(viewers));

    public static List<FriendInfo>? ReadReply(ParamObject reply) => FriendsWire.ReadText<List<FriendInfo>>(reply, List);
}
