using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Operations;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Progress;

/// <summary>
/// A player's challenges on the server: the day's set, drawn at the first look of each UTC day, the further sets
/// bought, and the claims. The day turns at midnight UTC by the server's clock;
/// a challenge of the day before that was finished stays claimable for one more day, since the device may have
/// shown its claim already; older days are forgotten.
/// </summary>
public static class ChallengeBook
{
    public const string ClaimReason = "challenge_claim", SetReason = "challenge_set",
        AchievementReason = "achievement_bag";

    const long SecondsPerDay = 86_400;

    /// <summary>The UTC day number: days since 1970-01-01.</summary>
    public static long Day(TimeProvider clock)
    {
        var seconds = clock.GetUtcNow().ToUnixTimeSeconds();
        return seconds >= 0 ? seconds / SecondsPerDay : (seconds - SecondsPerDay + 1) / SecondsPerDay;
    }

    /// <summary>Whether the player owns the pass of the season they are on.</summary>
    public static bool HasPass(LobbyCall call) => Seasons.SeasonTrack.HasPass(call, Seasons.SeasonTrack.Place(call).Season);

    /// <summary>Today's daily challenges, the day's set drawn first when this is the day's first look.</summary>
    public static List<DailyRecord> Today(SqliteTransaction tx, string userId, ChallengeTable table,
        TimeProvider clock)
    {
        var day = Day(clock);
        var today = tx.DailyChallenges(userId, day);
        if (today.Count > 0) return today;
        tx.DropDaysBefore(userId, day - 1);
        var drawn = Pick(table.daily.Where(r => r.premium), table.premiumPerDay)
            .Concat(Pick(table.daily.Where(r => !r.premium), table.dailyCount - table.premiumPerDay))
            .OrderBy(_ => Random.Shared.Next()).ToList();
        for (var i = 0; i < drawn.Count; i++) tx.AddDaily(userId, day, Record(day, drawn[i], i, 0));
        return tx.DailyChallenges(userId, day);
    }

    /// <summary>A further set for gems: rows of the catalogue not yet in today's list.</summary>
    public static List<DailyRecord> AddSet(SqliteTransaction tx, string userId, ChallengeTable table, long day,
        List<DailyRecord> today)
    {
        var held = today.Select(r => r.RowId).ToHashSet(StringComparer.Ordinal);
        var set = today.Max(r => r.BoughtSet) + 1;
        var next = today.Max(r => r.Position) + 1;
        var added = Pick(table.daily.Where(r => !held.Contains(r.id)), table.newSetCount)
            .Select((row, i) => Record(day, row, next + i, set)).ToList();
        foreach (var record in added) tx.AddDaily(userId, day, record);
        return added;
    }

    /// <summary>The price of a further set: offered once every challenge held today that the player can claim is
    /// claimed (a premium one waits for the pass, so without it it does not hold the offer back), while the day's
    /// sets last and the catalogue has enough challenges not yet held.</summary>
    public static int UnlockPrice(List<DailyRecord> today, ChallengeTable table, bool pass) =>
        today.Count > 0 && today.All(r => r.Claimed || (!pass && table.Daily(r.RowId)?.premium == true))
        && today.Any(r => r.Claimed) && today.Max(r => r.BoughtSet) < table.newSetsPerDay
        && table.daily.Count - today.Count >= table.newSetCount
            ? table.newSetPrice
            : 0;

    /// <summary>The challenge of that id in today's list, or else a finished one in yesterday's.</summary>
    public static (DailyRecord Record, long Day)? Find(SqliteTransaction tx, string userId, List<DailyRecord> today,
        string challengeId, TimeProvider clock)
    {
        if (today.FirstOrDefault(r => r.ChallengeId == challengeId) is { } held) return (held, Day(clock));
        var yesterday = Day(clock) - 1;
        return tx.DailyChallenges(userId, yesterday).FirstOrDefault(r => r.ChallengeId == challengeId) is { } old
            ? (old, yesterday)
            : null;
    }

    /// <summary>What the season's replies show of the player's challenges: today's list (drawn first on the day's
    /// first look), the achievements, the achievement bag and the price of a further set (0: none offered).</summary>
    public static (List<ChallengeObject> Daily, List<ChallengeObject> Achievements, string AchievementBag,
        int UnlockPrice) ForSeason(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var today = Today(call.Tx, call.UserId, table, call.Clock);
        return (Objects(today, table), Achievements(call.Tx, call.UserId, table), table.achievementBag,
            UnlockPrice(today, table, HasPass(call)));
    }

    public static List<ChallengeObject> Objects(IEnumerable<DailyRecord> records, ChallengeTable table) =>
        records.Select(r => table.Daily(r.RowId) is { } row ? Object(r.ChallengeId, row, r.Parts, r.Claimed) : null)
            .OfType<ChallengeObject>().ToList();

    public static List<ChallengeObject> Achievements(SqliteTransaction tx, string userId, ChallengeTable table)
    {
        var done = tx.Achievements(userId);
        return table.achievements.Select(a => Object(a.id, a, done.GetValueOrDefault(a.id).Parts, claimed: false))
            .ToList();
    }

    static ChallengeObject Object(string id, ChallengeRow row, int parts, bool claimed) => new(id, row.heading,
        row.description, row.id, row.subCategory, row.notification, claimed, row.premium, parts, row.parts,
        [row.medals, row.gems], ChallengeTable.MatchCounters.Contains(row.counter)
            ? ChallengeType.Gameplay
            : ChallengeType.UI);

    /// <summary>A daily challenge's id names its day, so that the same row on another day is another challenge.
    /// </summary>
    static DailyRecord Record(long day, ChallengeRow row, int position, int set) =>
        new($"d{day}-{row.id}", row.id, position, set, 0, false);

    static IEnumerable<ChallengeRow> Pick(IEnumerable<ChallengeRow> rows, int count) =>
        rows.OrderBy(_ => Random.Shared.Next()).Take(Math.Max(0, count)).ToList();
}
