namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// A friend row's challenge. It names the initiator and the challenged friend rather than a sender. The server
/// answers both players with the same message under the request's name: the challenger hears whether the friend
/// can take it, the friend hears of it when it can.
/// </summary>
public static class FriendChallenge
{
    public static readonly LobbyExchange Exchange =
        new("friend_challenged", "update_data", FriendsWire.StatusModule);

    public const string InitiatedId = "challenge_initiated_id";
    public const string ChallengedId = "challenged_id";
    public const string Status = "challenge_initiated_status";
    public const string Key = "challenge_key";

    public static ParamObject Request(string? initiatorId, string? friendId, int category) => new ParamObject()
        .PutUtfString(LobbyWire.Module, Exchange.Module)
        .PutUtfString(LobbyWire.Operation, Exchange.Name)
        .PutUtfString(InitiatedId, initiatorId ?? "")
        .PutUtfString(ChallengedId, friendId ?? "")
        .PutInt(FriendsWire.ReceiverType, category);

    /// <summary>The challenge as both players hear it; <paramref name="status"/> false tells the challenger that
    /// the friend cannot take it.</summary>
    public static ParamObject Reply(string initiatorId, string friendId, bool status, string key) => LobbyWire.Ok()
        .PutUtfString(ChallengedId, friendId).PutUtfString(InitiatedId, initiatorId)
        .PutBool(Status, status).PutUtfString(Key, key);

    public static ChallengeMessage ReadReply(ParamObject reply) => new(FriendsWire.Text(reply, ChallengedId),
        FriendsWire.Text(reply, InitiatedId), FriendsWire.Flag(reply, Status), FriendsWire.Text(reply, Key));
}
