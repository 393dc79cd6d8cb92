namespace Penalty.Rules.Net.Lobby;

/// <summary>Ends a friendship, on both sides; the reply says "result".</summary>
public static class FriendRemoval
{
    public static readonly LobbyExchange Exchange = new("delete_friends_by_id", FriendsWire.FriendDetailsModule);

    public const string FriendName = "friend_name";

    /// <summary>The friend's id comes first, then the standard body, the name and the category.</summary>
    public static ParamObject Request(string? userId, string? friendId, string? friendName, int category)
    {
        var body = new ParamObject().PutUtfString(FriendsWire.FriendsIds, friendId ?? "");
        foreach (var (key, value) in Exchange.Request(userId)) body.Put(key, value);
        return body.PutUtfString(FriendName, friendName ?? "").PutInt(FriendsWire.ReceiverType, category);
    }

    public static string ReadRequest(ParamObject request) => FriendsWire.Text(request, FriendsWire.FriendsIds);

    public static ParamObject Reply(bool removed) => LobbyWire.WithResult(removed);
}
