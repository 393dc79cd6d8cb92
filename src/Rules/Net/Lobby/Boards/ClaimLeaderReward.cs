using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// A rank reward collected from its popup: the request names the reward's notification and the rank it shows. The
/// reply carries the bag's cards as plain JSON text under "cardDetails", the whole account, gzip, under "json", and
/// the kind of bag they came from under "bagName", so that two claims in flight each open their own bag; a refused
/// or repeated claim carries an empty "cardDetails" and nothing else.
/// </summary>
public static class ClaimLeaderReward
{
    public static readonly LobbyExchange Exchange = new("claim_leader_reward", "leader_board_module");

    public const string NotificationKey = "reward_leaderboard";
    public const string Rank = "user_rank";
    public const string CardDetails = "cardDetails";
    public const string BagName = "bagName";

    public static ParamObject Request(string? userId, string notificationId, int rank) => Exchange.Request(userId)
        .PutUtfString(NotificationKey, notificationId)
        .PutInt(Rank, rank);

    /// <summary>The notification the claim names, or null when it names none.</summary>
    public static string? ReadRequest(ParamObject request) =>
        request.GetUtfString(NotificationKey) is { Length: > 0 } id ? id : null;

    public static ParamObject Reply(string bagName, List<CardDetailsContent> cards, UserDetails account) =>
        LobbyWire.Ok()
            .PutUtfString(CardDetails, Json.Write(cards))
            .PutByteArray(LobbyWire.Json, LobbyWire.Pack(account))
            .PutUtfString(BagName, bagName);

    public static ParamObject Refused() => LobbyWire.Ok().PutUtfString(CardDetails, "");

    /// <summary>The cards, the account and the bag's kind (null when the reply names none), or null for a refusal
    /// or a reply that does not read.</summary>
    public static (List<CardDetailsContent> Cards, UserDetails Account, string? BagName)? ReadReply(ParamObject reply) =>
        LobbyWire.ReadText<List<CardDetailsContent>>(reply, CardDetails) is { } cards
        && LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json) is { } account
            ? (cards, account, reply.GetUtfString(BagName))
            : null;
}
