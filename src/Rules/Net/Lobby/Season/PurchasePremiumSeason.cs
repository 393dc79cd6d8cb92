using Penalty.Rules.Competition;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The report of the season pass's store purchase: 1 bought, 0 failed; the server enables the pass only against
/// the store's own notice. The reply always carries today's challenges as plain JSON text.
/// </summary>
public static class PurchasePremiumSeason
{
    public static readonly LobbyExchange Exchange = new("purchase_premium_season", SeasonWire.Module);

    public const string TodaysChallenges = SeasonWire.TodaysChallenges;

    public static ParamObject Request(string? userId, int successCode) =>
        Exchange.Request(userId).PutInt(ShopModule.SuccessCode, successCode);

    public static int? ReadRequest(ParamObject request) => ShopModule.Int(request, ShopModule.SuccessCode);

    public static ParamObject Reply(IEnumerable<ChallengeObject> todays) =>
        LobbyWire.Ok().PutUtfString(TodaysChallenges, SeasonWire.ChallengesText(todays));

    /// <summary>Today's challenges as the reply carries them; none when the list is missing or unreadable.</summary>
    public static List<ChallengeObject> ReadReply(ParamObject reply) =>
        SeasonWire.ReadChallengesText(reply, TodaysChallenges);
}
