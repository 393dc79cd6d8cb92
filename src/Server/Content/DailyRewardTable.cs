using System.Text.Json;
using Penalty.Rules.Economy;

namespace Penalty.Server.Content;

/// <summary>One reward of a strip day: a kind, and an amount or, for a bag, its type.</summary>
public sealed record StripReward(int rewardType, JsonElement content);

/// <summary>The daily-login strip: seven days of rewards, and whether a new strip follows the last day.</summary>
public sealed record StripTable(bool restarts, List<List<StripReward>> days);

/// <summary>One segment of the wheel and its weight in the draw; exactly one of the three rewards is set.</summary>
public sealed record WheelRow(int weight, CurrencyReward? currency = null, BagReward? bag = null,
    ItemReward? item = null)
{
    public SpinObject? Reward => (SpinObject?)currency ?? (SpinObject?)bag ?? item;
}

/// <summary>The timed wheel: how often it turns, how many video upgrades a day, and its segments in disc order.
/// </summary>
public sealed record WheelTable(long intervalSeconds, int adUpgradesPerDay, List<WheelRow> rewards);

/// <summary>Free rewards: the least time between two, and how much earlier than that a device's clock may be.
/// </summary>
public sealed record FreeRewardTable(long intervalSeconds, long graceSeconds);

public sealed record DailyRewardTable(StripTable strip, WheelTable wheel, FreeRewardTable freeRewards)
{
    static readonly string[] Bags = ["BASIC", "ADVANCE", "PRO"];

    public IEnumerable<string> Problems()
    {
        if (strip?.days is null || wheel?.rewards is null || freeRewards is null)
        {
            yield return "strip.days, wheel.rewards and freeRewards are all needed";
            yield break;
        }
        if (strip.days.Count != DailyStrip.Days) yield return $"strip.days must hold {DailyStrip.Days} days";
        for (var d = 0; d < strip.days.Count; d++)
        {
            var day = strip.days[d];
            if (day is null || day.Count == 0 || (d < DailyStrip.LastDay && day.Count != 1))
                yield return $"strip day {d + 1} must hold one reward" + (d == DailyStrip.LastDay ? " or more" : "");
            else if (day.Count(r => r.rewardType == (int)DailyRewardType.BAG) > 1)
                yield return $"strip day {d + 1} holds more than one bag";
            foreach (var problem in (day ?? []).Select(r => StripProblem(r, d)).OfType<string>()) yield return problem;
        }
        var count = wheel.rewards.Count;
        if (count < 2 || 360 % count != 0) yield return "wheel.rewards must be a count that divides 360";
        if (wheel.intervalSeconds <= 0) yield return "wheel.intervalSeconds must be above 0";
        if (wheel.adUpgradesPerDay < 0) yield return "wheel.adUpgradesPerDay must not be below 0";
        for (var i = 0; i < count; i++)
        {
            var row = wheel.rewards[i];
            var set = new object?[] { row.currency, row.bag, row.item }.Count(r => r is not null);
            if (set != 1) yield return $"wheel segment {i + 1} must hold exactly one reward";
            if (row.weight <= 0) yield return $"wheel segment {i + 1} must weigh above 0";
            if (row.currency is { } c && (c.amount <= 0 || c.type is not (0 or 1) || c.stack is < 0 or > 2))
                yield return $"wheel segment {i + 1}: a currency needs an amount, type 0 or 1 and stack 0 to 2";
            if (row.bag is { } b && !Bags.Contains(b.type)) yield return $"wheel segment {i + 1}: unknown bag type";
            if (row.item is { } it && (it.id is not { Length: > 3 } || string.IsNullOrEmpty(it.name)))
                yield return $"wheel segment {i + 1}: an item needs an id and a name";
        }
        if (freeRewards.intervalSeconds <= 0 || freeRewards.graceSeconds < 0
            || freeRewards.graceSeconds >= freeRewards.intervalSeconds)
            yield return "freeRewards.intervalSeconds must be above 0 and graceSeconds from 0 to below it";
    }

    static string? StripProblem(StripReward reward, int day) => (DailyRewardType)reward.rewardType switch
    {
        DailyRewardType.COINS or DailyRewardType.GEMS or DailyRewardType.CONSUMABLES
            when reward.content.ValueKind == JsonValueKind.Number && reward.content.TryGetInt32(out var n) && n > 0
            => null,
        DailyRewardType.BAG when reward.content.ValueKind == JsonValueKind.String
            && Bags.Contains(reward.content.GetString()) => null,
        _ => $"strip day {day + 1}: a reward needs type 1 to 4 with a positive whole amount, or a bag type",
    };
}
