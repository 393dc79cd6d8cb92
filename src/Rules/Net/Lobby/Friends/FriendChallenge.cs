namespace Penalty.Rules.Net.Lobby;

/// <summary>A friend row's challenge. It names the initiator and the challenged friend rather than a sender.
/// </summary>
public static class FriendChallenge
{
    public static readonly LobbyExchange Exchange =
        new("friend_challenged", "update_data", FriendsWire.StatusModule);

    public const string InitiatedId = "challenge_initiated_id";
    public const string ChallengedId = "challenged_id";

    public static ParamObject Request(string? initiatorId, string? friendId, int category) => new ParamObject()
        .PutUtfString(LobbyWire.Module, Exchange.Module)
        .PutUtfString(LobbyWire.Operation, Exchange.Name)
        .PutUtfString(InitiatedId, initiatorId ?? "")
        .PutUtfString(ChallengedId, friendId ?? "")
        .PutInt(FriendsWire.ReceiverType, category);
}
