using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Makes a bag ready: after a rewarded ad (which shortens its wait), when its timer has run out, or at once for gems.
/// "cash" is the bag record's stated cost, which the server never charges; the gems the player was shown for
/// opening now ride beside it, so that a server whose clock asks for more refuses rather than take them. A skip a
/// rewarded ad paid for carries the ad's own key, the same each time it is sent: the server grants it once. The reply
/// says "result", the gem balance as "cash" and the account's bags, gzip, under "json", a refusal for a price
/// included.
/// </summary>
public static class OpenBag
{
    public static readonly LobbyExchange Exchange = new("open_bag", "cardDetails", "user_operation");

    public const string Cash = "cash";
    public const string RewardedBag = "rewarded_bag";
    public const string BagId = "bagId";
    public const string ShownGems = "gems_shown";
    public const string AdSkip = "ad_skip";

    /// <summary>The longest key of a watched ad the server takes.</summary>
    public const int MaxAdSkipLength = 64;

    /// <param name="cost">The record's stated cost; 0 when the ad pays.</param>
    /// <param name="shownGems">What the device showed the player as the price of opening now; 0 for a timer that
    /// ran out or an ad.</param>
    /// <param name="adSkip">The watched ad's key, for a skip it paid for; none is sent without one.</param>
    public static ParamObject Request(string? userId, int cost, bool rewarded, string? bagId, int shownGems,
        string? adSkip = null)
    {
        var request = Exchange.Request(userId).PutInt(Cash, cost).PutBool(RewardedBag, rewarded)
            .PutUtfString(BagId, bagId ?? "").PutInt(ShownGems, shownGems);
        return adSkip is null ? request : request.PutUtfString(AdSkip, adSkip);
    }

    public static (string? BagId, bool Rewarded, int ShownGems, string? AdSkip) ReadRequest(ParamObject request) => (
        BagReplies.Text(request, BagId),
        request.TypeOf(RewardedBag) == ParamType.Bool && request.GetBool(RewardedBag),
        request.TypeOf(ShownGems) == ParamType.Int ? request.GetInt(ShownGems) : 0,
        BagReplies.Text(request, AdSkip));

    public static ParamObject Reply(bool result, int gems, BagDetails? bags) =>
        BagReplies.WithBags(result, bags).PutInt(Cash, gems);

    /// <summary>The result, the gem balance (null when absent) and the bags when they read. A refusal carries the
    /// server's own record of the bags too, which the row takes in place of the device's.</summary>
    public static (bool Result, int? Gems, BagDetails? Bags) ReadReply(ParamObject reply) => (BagReplies.Result(reply),
        reply.TypeOf(Cash) == ParamType.Int ? reply.GetInt(Cash) : null, LobbyWire.Unpack<BagDetails>(reply, LobbyWire.Json));
}
