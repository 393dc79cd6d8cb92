using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// A ball or attribute upgrade paid in coins. The reply says "result", names the item (a refusal too, so the
/// screen waiting on it is settled) and, on success, carries the upgraded records gzip under "json" (the ball list
/// for a ball, the attributes otherwise) with both coin counts.
/// </summary>
public static class CustomisationTransaction
{
    public static readonly LobbyExchange Exchange =
        new("customisation_transaction", "transaction_object", "customisation_table_operation");

    public const string Type = "type", ItemUid = "item_uid", CurrentCoins = "currentCoins", TotalCoins = "totalCoins";

    /// <summary>What the server upgraded: the records of the item's kind and the coins left.</summary>
    public sealed record Upgrade(string ItemUid, BallDetails? Balls, UserPlayingAttributes? Attributes,
        long CurrentCoins, long TotalCoins);

    /// <summary>The kind goes first, as the server has always read it.</summary>
    public static ParamObject Request(string? userId, string itemUid) => new ParamObject()
        .PutInt(Type, ItemIds.PurchaseKind(itemUid))
        .PutUtfString(LobbyWire.UserId, userId ?? "")
        .PutUtfString(ItemUid, itemUid)
        .PutUtfString(LobbyWire.Module, Exchange.Module)
        .PutUtfString(LobbyWire.Operation, Exchange.Name);

    public static (int Type, string ItemUid) ReadRequest(ParamObject request) =>
        (request.TypeOf(Type) == ParamType.Int ? request.GetInt(Type) : -1, request.GetUtfString(ItemUid) ?? "");

    public static ParamObject Refused(string itemUid) =>
        LobbyWire.WithResult(false).PutUtfString(ItemUid, itemUid);

    public static ParamObject Reply(string itemUid, UserDetails account) =>
        LobbyWire.WithResult(true).PutUtfString(ItemUid, itemUid)
            .PutByteArray(LobbyWire.Json, ItemIds.IsBall(itemUid)
                ? LobbyWire.Pack(account.ballDetails)
                : LobbyWire.Pack(account.userPlayingAttributes))
            .PutLong(CurrentCoins, account.currentCoins)
            .PutLong(TotalCoins, account.totalCoins);

    /// <summary>The item the reply names, whatever the result.</summary>
    public static string ReadItem(ParamObject reply) => reply.GetUtfString(ItemUid) ?? "";

    /// <summary>The upgrade, or null for a refusal or a reply whose records do not read.</summary>
    public static Upgrade? ReadReply(ParamObject reply)
    {
        if (reply.TypeOf(LobbyWire.Result) != ParamType.Bool || !reply.GetBool(LobbyWire.Result)) return null;
        var item = ReadItem(reply);
        var balls = ItemIds.IsBall(item) ? LobbyWire.Unpack<BallDetails>(reply, LobbyWire.Json) : null;
        var attributes = ItemIds.IsBall(item) ? null : LobbyWire.Unpack<UserPlayingAttributes>(reply, LobbyWire.Json);
        if (balls is null && attributes is null) return null;
        if (reply.TypeOf(CurrentCoins) != ParamType.Long || reply.TypeOf(TotalCoins) != ParamType.Long) return null;
        return new Upgrade(item, balls, attributes, reply.GetLong(CurrentCoins), reply.GetLong(TotalCoins));
    }
}
