using System.Text.Json;
using Penalty.Rules.Economy;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Rewards;

/// <summary>Where a player stands on the strip today: its first day, today's position, and the days claimed.
/// </summary>
public sealed record StripPosition(long FirstDay, int Index, bool[] Claimed)
{
    /// <summary>The ledger's key of a strip day's claim: its UTC day number, so one claim a day at most.</summary>
    public static string Key(long day) => "day " + day;
}

/// <summary>
/// The strip by the server's clock. Days are UTC days; today's position is the days since the strip began, so a
/// day not claimed stays missed. After the seventh day a new strip begins, unless the table says strips end.
/// </summary>
public static class StripDays
{
    public const string Reason = "daily_reward";
    const long SecondsPerDay = 86_400;

    public static long Today(TimeProvider clock) => clock.GetUtcNow().ToUnixTimeSeconds() / SecondsPerDay;

    /// <summary>Today's position, starting a strip when none runs; null when the strips are over for good.</summary>
    public static StripPosition? Position(LobbyCall call)
    {
        var today = Today(call.Clock);
        var first = call.Tx.StripStart(call.UserId);
        if (first is null || today - first.Value >= DailyStrip.Days || today < first.Value)
        {
            if (first is not null && today >= first.Value && !call.Content.DailyRewards.strip.restarts) return null;
            first = today;
            call.Tx.SetStripStart(call.UserId, today);
        }
        var claimed = Enumerable.Range(0, DailyStrip.Days)
            .Select(d => call.Tx.Recorded(call.UserId, Reason, StripPosition.Key(first.Value + d))).ToArray();
        return new(first.Value, (int)(today - first.Value), claimed);
    }

    /// <summary>The strip as the game shows it.</summary>
    public static DailyRewardListAndIndex Show(StripTable table, StripPosition position) => new(
        table.days.Select((day, d) => new DailyRewardObject(day[0].rewardType,
            day.Select(r => new DailyRewardContent(r.rewardType, r.content.Clone())).ToList(),
            position.Claimed[d])).ToList(),
        position.Index);

    public static long Amount(StripReward reward) =>
        reward.content.ValueKind == JsonValueKind.Number ? reward.content.GetInt64() : 0;
}
