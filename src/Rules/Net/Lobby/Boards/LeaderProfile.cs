using Penalty.Rules.Core;
using Penalty.Rules.SignIn;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Another player's profile for the leaderboard's popup: the viewer is the sender, "user_id" names the player
/// viewed, and the reply is the profile as plain JSON text under "leader_profile" (empty for a player who is gone).
/// </summary>
public static class LeaderProfile
{
    public static readonly LobbyExchange Exchange = new("get_leader_profile", "leader_board_module");

    public const string Profile = "leader_profile";

    public static ParamObject Request(string? viewerId, string viewedId) => new ParamObject()
        .PutUtfString(LobbyWire.ViewerId, viewerId ?? "")
        .PutUtfString(LobbyWire.UserId, viewedId)
        .PutUtfString(LobbyWire.Module, Exchange.Module)
        .PutUtfString(LobbyWire.Operation, Exchange.Name);

    public static ParamObject Reply(ProfileData? profile) =>
        LobbyWire.Ok().PutUtfString(Profile, profile is null ? "" : Json.Write(profile));

    /// <summary>The profile, or null for an empty or unreadable text.</summary>
    public static ProfileData? ReadReply(ParamObject reply) => LobbyWire.ReadText<ProfileData>(reply, Profile);
}
