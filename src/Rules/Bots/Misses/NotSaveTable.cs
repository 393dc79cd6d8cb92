/*
 * Turns a dive and a ball speed into the way the keeper fails. Read builds the table from the
 * parsed entries and reports faults to the shared check without stopping, so its caller must look
 * at that check before using the table. GetSaveType then finds the dive's group, draws timing
 * against wrong direction, and leaves early or late to the group's speed band.
 */
using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>How the house keeper misses a shot he dives the right way for, by dive group and ball speed.</summary>
public sealed class NotSaveTable
{
    static readonly int CategoryCount = Enum.GetValues<NotSaveRegionCategoryEnum>().Length;

    NotSaveTable(ImmutableArray<NotSaveCategory> categories) => Categories = categories;

    public ImmutableArray<NotSaveCategory> Categories { get; }

    /// <summary>The first group that holds the dive; the first group when none does.</summary>
    public NotSaveRegionCategoryEnum FromAnim(Anims anim)
    {
        // A group's position is its enum value, so Categories must stay in enum order.
        for (var i = 0; i < Categories.Length; i++)
            if (Categories[i].Dives.Contains(anim))
                return (NotSaveRegionCategoryEnum)i;
        return NotSaveRegionCategoryEnum.REGION_1;
    }

    public BotNotSaveTypeEnum GetSaveType(Anims anim, float ballSpeed, Random random)
    {
        var category = Categories[(int)FromAnim(anim)];
        // The draw can round up to 1, and >= makes a chance of 1 cover that too. A timing miss
        // inside the band takes a second draw, so the number of draws varies.
        return category.TimingMissChance >= random.NextNarrowed()
            ? GetSaveTypeByBallSpeed(category.Band, ballSpeed, random)
            : BotNotSaveTypeEnum.SAME_SIDE_WRONG_DIRECTION;
    }

    /// <summary>Slow balls are missed by going too early, fast ones by going too late, the band between by chance.
    /// </summary>
    public static BotNotSaveTypeEnum GetSaveTypeByBallSpeed(BallSpeedWiseNotSave band, float ballSpeed,
        Random random)
    {
        // The missing band must be ruled out first: with both bounds -1, a speed of 25 would
        // otherwise pass the upper test and come out too late.
        if (!band.HasBand || ballSpeed <= band.MinBallSpeed)
            return BotNotSaveTypeEnum.TOO_EARLY;
        if (ballSpeed >= band.MaxBallSpeed)
            return BotNotSaveTypeEnum.TOO_LATE;
        // With a band of 20 to 30 and a chance of 0.25, speed 25 is too early on a draw of 0.2 and
        // too late on 0.6.
        return band.TooEarlyChances >= random.NextNarrowed() ? BotNotSaveTypeEnum.TOO_EARLY
            : BotNotSaveTypeEnum.TOO_LATE;
    }

    internal static NotSaveTable Read(List<NotSaveFile>? misses, TuningCheck check)
    {
        misses ??= [];
        if (misses.Count != CategoryCount)
            check.Problem($"misses has {misses.Count} categories, not {CategoryCount}");
        var categories = misses.Select((m, i) => Category(m, i, check)).ToImmutableArray();
        DiveList.EachOnce(categories.Select(c => c.Dives), "miss category", check);
        return new NotSaveTable(categories);
    }

    static NotSaveCategory Category(NotSaveFile file, int index, TuningCheck check)
    {
        // An index past the last enum member gives its number as text, such as "4".
        var name = ((NotSaveRegionCategoryEnum)index).ToString();
        var where = $"misses[{index}]";
        if (file.Category != name)
            check.Problem($"{where} is \"{file.Category}\", expected {name}");
        where = $"{where} ({name})";
        check.Range($"{where}.timingMissChance", file.TimingMissChance, 0, 1);
        check.Range($"{where}.tooEarlyChance", file.TooEarlyChance, 0, 1);
        var band = new BallSpeedWiseNotSave(file.MinBallSpeed, file.MaxBallSpeed, file.TooEarlyChance);
        // A single -1 still counts as a band and is reported here: -1 to 30 fails the lower test,
        // 20 to -1 the order.
        if (band.HasBand && !(band.MinBallSpeed >= 0 && band.MinBallSpeed < band.MaxBallSpeed))
            check.Problem($"{where} has the speed band {band.MinBallSpeed} to {band.MaxBallSpeed}; give a lower "
                + $"and a greater upper speed, or {BallSpeedWiseNotSave.NoBand} for both");
        return new NotSaveCategory(DiveList.Read(file.Anims, where, check), file.TimingMissChance, band);
    }
}
