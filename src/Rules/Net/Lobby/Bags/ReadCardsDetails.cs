using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Opens a ready bag: the server draws its cards, grants them and empties the slot, then answers with the whole
/// account, gzip, under "json", the cards in its <c>bagDetails.cards</c>. The request's "json" is the device's own
/// account as plain JSON text, which the server does not read.
/// </summary>
public static class ReadCardsDetails
{
    public static readonly LobbyExchange Exchange = new("read_cards_details", "cardDetails", "user_operation");

    public const string Tier = "tier";
    public const string BagId = "bagId";

    public static ParamObject Request(string? userId, int tier, string? bagId, string accountJson) =>
        Exchange.Request(userId).PutInt(Tier, tier).PutUtfString(LobbyWire.Json, accountJson)
            .PutUtfString(BagId, bagId ?? "");

    public static string? ReadRequest(ParamObject request) => BagReplies.Text(request, BagId);

    public static ParamObject Reply(UserDetails account) =>
        LobbyWire.WithResult(true).PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));

    /// <summary>The account with the won cards, or null for a refusal or a reply whose account does not read.
    /// </summary>
    public static UserDetails? ReadReply(ParamObject reply) =>
        BagReplies.Result(reply) ? LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json) : null;
}
