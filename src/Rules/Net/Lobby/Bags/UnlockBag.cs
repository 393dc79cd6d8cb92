using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Starts a locked bag's unlock timer. The reply says "result" and carries the account's bags, gzip, under "json".
/// </summary>
public static class UnlockBag
{
    public static readonly LobbyExchange Exchange = new("unlock_bag", "cardDetails", "user_operation");

    public const string BagId = "bagId";

    public static ParamObject Request(string? userId, string? bagId) =>
        Exchange.Request(userId).PutUtfString(BagId, bagId ?? "");

    public static string? ReadRequest(ParamObject request) => BagReplies.Text(request, BagId);

    public static ParamObject Reply(bool result, BagDetails? bags) => BagReplies.WithBags(result, bags);

    /// <summary>The result, and the bags when the reply grants and they read.</summary>
    public static (bool Result, BagDetails? Bags) ReadReply(ParamObject reply) => BagReplies.Read(reply);
}
