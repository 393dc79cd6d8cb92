using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The seven-day strip, asked for once a day. "daily_reward_success_code" says 0 with the strip as JSON text, 1
/// when today is claimed already, 2 when the strip is over for good.
/// </summary>
public static class DailyRewardDetails
{
    public static readonly LobbyExchange Exchange = new("get_daily_reward_details", "daily_reward_operation");
    public const string SuccessCode = "daily_reward_success_code";
    public const string Details = "daily_reward_details";
    public const int Accepted = 0, AlreadyClaimed = 1, Completed = 2;

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(DailyRewardListAndIndex strip) =>
        LobbyWire.Ok().PutInt(SuccessCode, Accepted).PutUtfString(Details, Json.Write(strip));

    public static ParamObject Reply(int code) => LobbyWire.Ok().PutInt(SuccessCode, code);

    /// <summary>The code (-1 when missing) and, for 0, the strip when it reads as one of seven days.</summary>
    public static (int Code, DailyRewardListAndIndex? Strip) ReadReply(ParamObject reply)
    {
        var code = reply.TypeOf(SuccessCode) == ParamType.Int ? reply.GetInt(SuccessCode) : -1;
        if (code != Accepted || reply.GetUtfString(Details) is not { Length: > 0 } text) return (code, null);
        try
        {
            var strip = Json.Read<DailyRewardListAndIndex>(text);
            return strip?.dailyRewardObjectList is { Count: DailyStrip.Days } && strip.index is >= 0 and < DailyStrip.Days
                ? (code, strip)
                : (code, null);
        }
        catch (System.Text.Json.JsonException)
        {
            return (code, null);
        }
    }
}
