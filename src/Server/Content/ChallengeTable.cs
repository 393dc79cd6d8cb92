namespace Penalty.Server.Content;

/// <summary>
/// One challenge of the catalogue: its texts and icon, what moves it (<see cref="counter"/>, narrowed by
/// <see cref="mode"/> or <see cref="minTier"/>), how many parts it needs and what it pays.
/// </summary>
public sealed record ChallengeRow(string id, string heading, string notification, string description,
    string subCategory, string counter, int parts, int medals, int gems, bool premium = false, int? mode = null,
    int? minTier = null);

/// <summary>
/// The challenges: how many daily ones a day holds and how many of them need the pass, the further sets sold for
/// gems, the catalogue of daily challenges drawn from, and the achievements, which stay and give a bag each time
/// their parts are done.
/// </summary>
public sealed record ChallengeTable(int dailyCount, int premiumPerDay, int newSetPrice, int newSetCount,
    int newSetsPerDay, string achievementBag, int achievementBagTier, List<ChallengeRow> daily,
    List<ChallengeRow> achievements)
{
    /// <summary>The medals that lift the player one tier of the season; the device counts with the same.</summary>
    public const int MedalsPerTier = 25;

    public const int MaxIdLength = 40;

    /// <summary>The icons a card can show.</summary>
    public static readonly IReadOnlyList<string> Icons = Enum.GetNames<Rules.Competition.ChallengeIcon>();

    /// <summary>What settled matches count.</summary>
    public static readonly IReadOnlySet<string> MatchCounters = new HashSet<string>(StringComparer.Ordinal)
    {
        "matches", "wins", "goals", "saves", "special_moves", "mode_matches", "tier_matches",
    };

    /// <summary>What can move a challenge: settled matches and lobby actions.</summary>
    public static readonly IReadOnlySet<string> Counters = new HashSet<string>(MatchCounters.Concat(
        ["bags_opened", "upgrades", "customisations", "friends"]), StringComparer.Ordinal);

    static readonly string[] Bags = ["BASIC", "ADVANCE", "PRO"];

    public ChallengeRow? Achievement(string id) => achievements.FirstOrDefault(a => a.id == id);

    /// <summary>The achievements in table order.</summary>
    public IReadOnlyList<ChallengeRow> AchievementRows => achievements;

    public ChallengeRow? Daily(string id) => daily.FirstOrDefault(d => d.id == id);

    public IEnumerable<string> Problems()
    {
        if (daily is null || achievements is null)
        {
            yield return "daily and achievements are both needed";
            yield break;
        }
        foreach (var (row, where) in daily.Select(r => (r, "daily")).Concat(achievements.Select(r => (r, "achievement"))))
            foreach (var problem in RowProblems(row, where)) yield return problem;
        foreach (var twice in daily.Concat(achievements).GroupBy(r => r?.id).Where(g => g.Count() > 1))
            yield return $"challenge id '{twice.Key}' is used twice";
        var premium = daily.Count(r => r is { premium: true });
        if (dailyCount < 1 || premiumPerDay < 0 || premiumPerDay > dailyCount || premiumPerDay > premium
            || dailyCount - premiumPerDay > daily.Count - premium)
            yield return "dailyCount must be 1 or more, with premiumPerDay of them premium, and the catalogue must hold both";
        if (newSetPrice < 1 || newSetCount < 1 || newSetsPerDay < 0
            || dailyCount + newSetCount * newSetsPerDay > daily.Count)
            yield return "a further set needs a price and a count, and the catalogue must hold every set of a day";
        if (!Bags.Contains(achievementBag) || achievementBagTier is < 1 or > 6)
            yield return "achievementBag must be BASIC, ADVANCE or PRO, of a tier 1 to 6";
    }

    static IEnumerable<string> RowProblems(ChallengeRow? row, string where)
    {
        if (row is null)
        {
            yield return $"a {where} challenge is empty";
            yield break;
        }
        var name = $"{where} challenge '{row.id}'";
        if (string.IsNullOrEmpty(row.id) || row.id.Length > MaxIdLength || row.id.Contains('-'))
            yield return $"{name}: an id needs 1 to {MaxIdLength} characters and no '-'";
        if (string.IsNullOrWhiteSpace(row.heading) || string.IsNullOrWhiteSpace(row.notification)
            || string.IsNullOrWhiteSpace(row.description))
            yield return $"{name} needs a heading, a notification and a description";
        if (!Icons.Contains(row.subCategory)) yield return $"{name}: subCategory '{row.subCategory}' names no icon";
        if (!Counters.Contains(row.counter)) yield return $"{name}: counter '{row.counter}' counts nothing";
        if (row.parts < 1) yield return $"{name}: parts must be at least 1";
        if (row.medals is < 0 or > MedalsPerTier) yield return $"{name}: medals must be 0 to {MedalsPerTier}";
        if (row.gems < 0) yield return $"{name}: gems must not be below 0";
        if ((row.counter == "mode_matches") != row.mode.HasValue || row.mode is < 0 or > 2)
            yield return $"{name}: a mode (0 to 2) goes with the counter mode_matches, and only there";
        if ((row.counter == "tier_matches") != row.minTier.HasValue || row.minTier is < 1 or > 6)
            yield return $"{name}: a minTier (1 to 6) goes with the counter tier_matches, and only there";
    }
}
