namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The challenged player's answer to a friend's challenge or rematch. An acceptance is told to both players under
/// "challenge_accepted" with the challenge's key; a refusal has no reply.
/// </summary>
public static class ChallengeAnswer
{
    public static readonly LobbyExchange Accepted =
        new("challenge_accepted", "update_data", FriendsWire.StatusModule);

    public static readonly LobbyExchange Rejected =
        new("challenge_rejected", "update_data", FriendsWire.StatusModule);

    public const string AcceptedStatus = "challenge_accepted_status";
    public const string ChallengedStatus = "challenged_status";

    /// <summary>Whether a bot plays the other side: "is async bot challenging".</summary>
    public const string AsyncBot = "iabc";

    /// <summary>Names the answering player as the challenged one, and who challenged them.</summary>
    public static ParamObject Request(LobbyExchange answer, string? ownId, string? initiatorId) => new ParamObject()
        .PutUtfString(LobbyWire.Module, answer.Module)
        .PutUtfString(LobbyWire.Operation, answer.Name)
        .PutUtfString(FriendChallenge.ChallengedId, ownId ?? "")
        .PutUtfString(FriendChallenge.InitiatedId, initiatorId ?? "");

    public static ParamObject AcceptedReply(string initiatorId, string challengedId, bool status, string key,
        bool asyncBot, int challengedStatus) => LobbyWire.Ok()
        .PutUtfString(FriendChallenge.ChallengedId, challengedId).PutUtfString(FriendChallenge.InitiatedId, initiatorId)
        .PutBool(AcceptedStatus, status).PutUtfString(FriendChallenge.Key, key).PutBool(AsyncBot, asyncBot)
        .PutInt(ChallengedStatus, challengedStatus);

    public static ChallengeMessage ReadAccepted(ParamObject reply) => new(
        FriendsWire.Text(reply, FriendChallenge.ChallengedId), FriendsWire.Text(reply, FriendChallenge.InitiatedId),
        FriendsWire.Flag(reply, AcceptedStatus), FriendsWire.Text(reply, FriendChallenge.Key))
    {
        AsyncBot = FriendsWire.Flag(reply, AsyncBot),
        ChallengedStatus = FriendsWire.Number(reply, ChallengedStatus),
    };
}
