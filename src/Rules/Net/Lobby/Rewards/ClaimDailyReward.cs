using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Today's claim of the strip, naming the day the strip showed as today. The reply lists what was granted, as JSON
/// text; an empty list is a refusal.
/// </summary>
public static class ClaimDailyReward
{
    public static readonly LobbyExchange Exchange = new("claim_daily_reward", "daily_reward_operation");
    public const string Index = "daily_reward_index";
    public const string Claimed = "claimed_daily_reward_details";

    public static ParamObject Request(string? userId, int index) => Exchange.Request(userId).PutInt(Index, index);

    /// <summary>The day the claim names, or -1.</summary>
    public static int ReadRequest(ParamObject request) =>
        request.TypeOf(Index) == ParamType.Int ? request.GetInt(Index) : -1;

    public static ParamObject Reply(IReadOnlyList<ClaimDailyRewardObject> granted) =>
        LobbyWire.Ok().PutUtfString(Claimed, Json.Write(granted));

    /// <summary>The granted rewards; none for a refusal or a list that does not read.</summary>
    public static IReadOnlyList<ClaimDailyRewardObject> ReadReply(ParamObject reply)
    {
        if (reply.GetUtfString(Claimed) is not { Length: > 0 } text) return [];
        try
        {
            return Json.Read<List<ClaimDailyRewardObject?>>(text)?.OfType<ClaimDailyRewardObject>().ToList() ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }
}
