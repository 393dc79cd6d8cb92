namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The report of the season pass's store purchase: 1 bought, 0 failed. The reply always carries today's challenges
/// as plain JSON text.
/// </summary>
public static class PurchasePremiumSeason
{
    public static readonly LobbyExchange Exchange = new("purchase_premium_season", "season_operation");

    public const string TodaysChallenges = "daily_challenges_for_today";

    public static ParamObject Request(string? userId, int successCode) =>
        Exchange.Request(userId).PutInt(ShopModule.SuccessCode, successCode);

    public static int? ReadRequest(ParamObject request) => ShopModule.Int(request, ShopModule.SuccessCode);

    public static ParamObject Reply(string challengesJson) => LobbyWire.Ok().PutUtfString(TodaysChallenges, challengesJson);

    public static string? ReadReply(ParamObject reply) => ShopModule.Text(reply, TodaysChallenges);
}
