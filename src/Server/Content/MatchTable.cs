namespace Penalty.Server.Content;

/// <summary>A paid tier: its group id, fee and prize in coins, the level it opens at, experience earned.</summary>
public sealed record TierRow(int tier, string groupId, long fee, long prize, int minLevel, int winXp, int loseXp);

/// <summary>When things happen in a match, in seconds.</summary>
public sealed record MatchTiming(double botAfterSeconds, double friendWaitSeconds, double readyWaitSeconds,
    double startToFirstTurnSeconds, double ringSeconds, double timeoutAfterSeconds, double afterTimeoutSeconds,
    double keeperReplyMinSeconds, double keeperGraceSeconds, double strikerReplayDelaySeconds, double resultSeconds,
    IReadOnlyList<double> runUpSeconds, IReadOnlyList<double> botShotSeconds, IReadOnlyList<double> botKeeperSeconds);

/// <summary>The match's own rules: strikes per side, limits, and the keepers' timing control (0..1).</summary>
public sealed record MatchRules(int strikesEach, int twoInRowTurnLimit, int forfeitAfterMissedTurns,
    int bullsEyeTargets, float keeperTimeControl);

/// <summary>
/// The experience curve: reaching level n+1 from n takes <c>firstStep + (n - 1) * stepGrowth</c>; each level up
/// gives <see cref="levelUpGems"/> gems.
/// </summary>
public sealed record ExperienceCurve(int firstStep, int stepGrowth, int maxLevel, int levelUpGems)
{
    /// <summary>The experience at which <paramref name="level"/> begins.</summary>
    public long Threshold(int level)
    {
        long total = 0;
        for (var n = 1; n < level; n++) total += firstStep + (long)(n - 1) * stepGrowth;
        return total;
    }

    public int LevelFor(long xp)
    {
        var level = 1;
        while (level < maxLevel && xp >= Threshold(level + 1)) level++;
        return level;
    }

    /// <summary>How far into its level the experience is, in percent: the account's bar shows it over 100.
    /// </summary>
    public float Fill(long xp)
    {
        const float Full = 100;
        var level = LevelFor(xp);
        if (level >= maxLevel) return Full;
        var (from, to) = (Threshold(level), Threshold(level + 1));
        return Full * (xp - from) / (to - from);
    }
}

public sealed record RatingRule(int win, int loss, int min, int max);

public sealed record BagOdds(string type, int weight);

/// <summary>From which level, and how often, a turn has wind, fog, stoppers or the long spot.</summary>
public sealed record TurnConditionOdds(int windFromLevel, double windChance, IReadOnlyList<int> windSpeeds,
    int fogFromLevel, double fogChance, int stoppersFromLevel, double stopperChance, int maxStoppers,
    int longSpotFromLevel, double longSpotChance);

/// <summary>
/// A special move: price in gems, the level it opens at, free uses per match, the attribute levels it adds to the
/// shot, and how much it lowers a bot keeper's chance to save.
/// </summary>
public sealed record MoveRow(int id, int price, int minLevel, int freePerMatch, int power, int accuracy, int curve,
    float keeperHindrance);

/// <summary>
/// How the house plays: a keeper's share of the table's save odds, how near the frame a bot striker aims and how
/// often it misses the goal, how often a bot keeper's swipe is a good one, and how its profile is drawn.
/// </summary>
public sealed record BotSkill(float saveFactor, float aimMargin, double offTargetChance, double keeperGoodSwipeChance,
    int levelSpread, int ratingSpread, string pictureFolder, double friendRequestChance);

/// <summary>Everything the referee reads from content.</summary>
public sealed record MatchTable(IReadOnlyList<TierRow> tiers, MatchTiming timing, MatchRules rules,
    ExperienceCurve experience, RatingRule rating, IReadOnlyList<BagOdds> bags, TurnConditionOdds conditions,
    IReadOnlyList<MoveRow> moves, BotSkill bot)
{
    public const string FriendlyGroup = "friendly";

    static readonly string[] BagTypes = ["BASIC", "ADVANCE", "PRO"];

    public TierRow? TierByGroup(string? groupId) => tiers.FirstOrDefault(t => t.groupId == groupId);

    public TierRow? Tier(int tier) => tiers.FirstOrDefault(t => t.tier == tier);

    public MoveRow? Move(int id) => moves.FirstOrDefault(m => m.id == id);

    public IEnumerable<string> Problems()
    {
        if (tiers is not { Count: > 0 }) yield return "no tiers";
        foreach (var t in tiers ?? [])
        {
            if (t.fee <= 0 || t.prize < t.fee) yield return $"tier {t.tier}: the prize must be at least the fee";
            if (t.groupId == FriendlyGroup) yield return $"tier {t.tier}: '{FriendlyGroup}' is not a tier's group";
            if (t.winXp < t.loseXp || t.loseXp < 0) yield return $"tier {t.tier}: a win must earn at least a loss";
        }
        if (timing is null || rules is null || experience is null || rating is null || conditions is null
            || bot is null || moves is null || bags is null)
        {
            yield return "timing, rules, experience, rating, bags, conditions, moves and bot are all needed";
            yield break;
        }
        if (timing.ringSeconds >= timing.timeoutAfterSeconds)
            yield return "the time-out must come after the ring has closed";
        if (timing.runUpSeconds.Count != 5) yield return "runUpSeconds needs one entry per kick animation (5)";
        if (timing.botShotSeconds.Count != 2 || timing.botKeeperSeconds.Count != 2)
            yield return "the bots' delays are ranges of two numbers";
        else if (timing.botKeeperSeconds[0] < timing.keeperReplyMinSeconds)
            yield return "a bot keeper may not answer sooner than keeperReplyMinSeconds";
        if (timing.botShotSeconds.Count == 2 && timing.botShotSeconds[1] >= timing.ringSeconds)
            yield return "a bot striker must shoot before the ring closes";
        if (rules.strikesEach < 1 || rules.twoInRowTurnLimit < 2 || rules.forfeitAfterMissedTurns < 1)
            yield return "rules: strikes, turn limit and missed turns must be positive";
        if (rules.bullsEyeTargets is < 1 or > 5) yield return "rules.bullsEyeTargets must be 1 to 5";
        if (rules.keeperTimeControl is < 0 or > 1) yield return "rules.keeperTimeControl must be 0 to 1";
        if (experience.firstStep < 1 || experience.stepGrowth < 0 || experience.maxLevel < 10)
            yield return "experience: steps must be positive and there must be at least ten levels";
        if (rating.min >= rating.max || rating.win <= 0 || rating.loss < 0) yield return "rating rule out of order";
        if (bags.Count == 0 || bags.Any(b => !BagTypes.Contains(b.type) || b.weight <= 0))
            yield return "bags: weights above 0 for BASIC, ADVANCE or PRO";
        foreach (var m in moves)
            if (m.id is < 2 or > 11 || m.price < 1 || m.keeperHindrance is < 0 or >= 1)
                yield return $"move {m.id}: ids are 2 to 11, prices at least 1, hindrance 0 to below 1";
        if (moves.Select(m => m.id).Distinct().Count() != moves.Count) yield return "a move is listed twice";
        if (bot.saveFactor is <= 0 or > 1 || bot.offTargetChance is < 0 or >= 1 || bot.aimMargin < 0)
            yield return "bot: saveFactor 0 to 1, offTargetChance 0 to below 1, aimMargin at least 0";
    }
}
