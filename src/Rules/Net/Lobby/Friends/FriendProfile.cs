using Penalty.Rules.Core;
using Penalty.Rules.SignIn;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Another player's profile for the friends' popups. "user_id" names the player viewed and "viewer_id" the
/// asker; the server keeps the view. A player who is gone comes back as empty text.
/// </summary>
public static class FriendProfile
{
    public static readonly LobbyExchange Exchange =
        new("get_friend_profile", "update_data", FriendsWire.FriendDetailsModule);

    public const string Profile = "leader_profile";

    public static ParamObject Request(string? viewerId, string? viewedId, int category) => new ParamObject()
        .PutUtfString(LobbyWire.ViewerId, viewerId ?? "")
        .PutUtfString(LobbyWire.UserId, viewedId ?? "")
        .PutUtfString(LobbyWire.Module, Exchange.Module)
        .PutUtfString(LobbyWire.Operation, Exchange.Name)
        .PutInt(FriendsWire.ReceiverType, category);

    public static ParamObject Reply(ProfileData? profile) =>
        LobbyWire.Ok().PutUtfString(Profile, profile is null ? "" : Json.Write(profile));

    public static ProfileData? ReadReply(ParamObject reply) => FriendsWire.ReadText<ProfileData>(reply, Profile);
}
