using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Free coins, asked for when they are due or the player is nearly out. The reply says "result" and carries the
/// whole account, gzip, under "json".
/// </summary>
public static class FreeCoins
{
    public static readonly LobbyExchange Exchange = new("get_free_coins", "cardDetails", "shop_operation");

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(UserDetails account) =>
        LobbyWire.WithResult(true).PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));

    /// <summary>The granted account, or null for a refusal or a reply without a readable account.</summary>
    public static UserDetails? ReadReply(ParamObject reply) =>
        reply.TypeOf(LobbyWire.Result) == ParamType.Bool && reply.GetBool(LobbyWire.Result)
            ? LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json)
            : null;
}
