using Penalty.Rules.Competition;

namespace Penalty.Server.Content;

/// <summary>One league of the ladder: its name, its HTML colour and the rating that reaches it.</summary>
public sealed record LeagueRow(string name, string color, int minRating);

/// <summary>The ranks up to <paramref name="toRank"/> (after the row before) win this bag.</summary>
public sealed record RankRewardRow(int toRank, string bag);

/// <summary>The simulated players on the boards.</summary>
public sealed record BoardBotsRow(int count, int dailyAtMost, int weeklyAtMost, double lateShare, int stepMinutes);

/// <summary>The leagues and the boards: what ranks, when the boards reset, and what the best ranks win.</summary>
public sealed record BoardTable(
    IReadOnlyList<LeagueRow> leagues,
    int resetHourUtc,
    DayOfWeek weekStartsOn,
    IReadOnlyList<RankRewardRow> dailyRewards,
    IReadOnlyList<RankRewardRow> weeklyRewards,
    int bagTier,
    BoardBotsRow bots)
{
    static readonly string[] BagNames = ["BASIC", "ADVANCE", "PRO"];
    /// <summary>The tiers whose bags a rank bag can be drawn like.</summary>
    const int MinTier = 1, MaxTier = 6;

    /// <summary>The highest league whose rating <paramref name="rating"/> reaches.</summary>
    public int LeagueFor(int rating)
    {
        var league = 0;
        for (var i = 1; i < leagues.Count; i++)
            if (rating >= leagues[i].minRating) league = i;
        return league;
    }

    public IReadOnlyList<RankRewardRow> Rewards(int board) => board == BoardKind.Weekly ? weeklyRewards : dailyRewards;

    /// <summary>The bag a rank wins on a board, or null for a rank past the rewards.</summary>
    public string? BagFor(int board, long rank) =>
        rank < 1 ? null : Rewards(board).FirstOrDefault(r => rank <= r.toRank)?.bag;

    public IEnumerable<string> Problems()
    {
        if (leagues is not { Count: > 0 }) yield return "there must be at least one league";
        else
        {
            if (leagues[0].minRating != 0) yield return "the first league must start at rating 0";
            for (var i = 1; i < leagues.Count; i++)
                if (leagues[i].minRating <= leagues[i - 1].minRating)
                    yield return $"league {i} ({leagues[i].name}) must need more rating than the one below";
            foreach (var l in leagues.Where(l => !IsColour(l.color)))
                yield return $"league {l.name} has no colour code: '{l.color}'";
        }
        if (resetHourUtc is < 0 or > 23) yield return "resetHourUtc must be from 0 to 23";
        foreach (var (name, rows) in new[] { ("dailyRewards", dailyRewards), ("weeklyRewards", weeklyRewards) })
        {
            if (rows is null) { yield return $"{name} is missing"; continue; }
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i].toRank < 1 || (i > 0 && rows[i].toRank <= rows[i - 1].toRank))
                    yield return $"{name} row {i} must reach further than the row before";
                if (!BagNames.Contains(rows[i].bag))
                    yield return $"{name} row {i} names bag '{rows[i].bag}', none of {string.Join(", ", BagNames)}";
            }
        }
        if (bagTier is < MinTier or > MaxTier) yield return $"bagTier must be from {MinTier} to {MaxTier}";
        if (bots is null) yield return "bots is missing";
        else
        {
            if (bots.count < 0) yield return "bots.count must not be below 0";
            if (bots.dailyAtMost < 1 || bots.weeklyAtMost < 1) yield return "the bots' most must be above 0";
            if (bots.lateShare is < 0 or > 1) yield return "bots.lateShare must be from 0 to 1";
            if (bots.stepMinutes < 1) yield return "bots.stepMinutes must be at least 1";
        }
    }

    static bool IsColour(string? code) =>
        code is { Length: 7 or 9 } && code[0] == '#' && code.Skip(1).All(Uri.IsHexDigit);
}
