using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>What the bag exchanges share: the bag id they name and the bags their replies carry.</summary>
static class BagReplies
{
    public static string? Text(ParamObject message, string key) =>
        message.TypeOf(key) == ParamType.Text ? message.GetUtfString(key) : null;

    public static bool Result(ParamObject reply) =>
        reply.TypeOf(LobbyWire.Result) == ParamType.Bool && reply.GetBool(LobbyWire.Result);

    public static ParamObject WithBags(bool result, BagDetails? bags)
    {
        var reply = LobbyWire.WithResult(result);
        return bags is null ? reply : reply.PutByteArray(LobbyWire.Json, LobbyWire.Pack(bags));
    }

    public static (bool Result, BagDetails? Bags) Read(ParamObject reply) =>
        Result(reply) ? (true, LobbyWire.Unpack<BagDetails>(reply, LobbyWire.Json)) : (false, null);
}
