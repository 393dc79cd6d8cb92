/*
 * Turns a shot into the house keeper's chance of saving it, using percentages read from the odds
 * file. Read builds the table from the parsed file and reports each fault it finds to the shared
 * TuningCheck instead of throwing, so BotKeeperTable.Load can refuse the file with the whole list.
 * After that the table does not change. GetBotSaveRatio maps dive and side to a region, rating to
 * a row and speed to a column, then scales the percentage found there.
 */
using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// The house keeper's save percentages by where the ball goes (dive and side), the player's rating and the ball's
/// speed. Every lookup falls back to the first band or region when nothing matches.
/// </summary>
public sealed class SaveRatioTable
{
    /// <summary>
    /// Upper limit for a table entry and also the divisor in GetBotSaveRatio, where the cast to
    /// float keeps 45 / 100 at 0.45 instead of 0.
    /// </summary>
    public const int MaxPercentage = 100;

    /// <summary>
    /// The enums set the shape the file must have: with eight speed categories, each percentage row
    /// needs eight numbers, so a new enum member needs new file data too.
    /// </summary>
    static readonly int RegionCount = Enum.GetValues<NewRegionWiseSaveRatioEnum>().Length;
    static readonly int RatingRangeCount = Enum.GetValues<NewEloRatingRangeEnum>().Length;
    static readonly int SpeedCategoryCount = Enum.GetValues<SpeedCategoryEnum>().Length;

    SaveRatioTable(ImmutableArray<HalfOpenRange> ratings, ImmutableArray<HalfOpenRange> speeds,
        ImmutableArray<SaveRatioRegion> regions) => (RatingRanges, SpeedRanges, Regions) = (ratings, speeds, regions);

    public ImmutableArray<HalfOpenRange> RatingRanges { get; }
    public ImmutableArray<HalfOpenRange> SpeedRanges { get; }
    public ImmutableArray<SaveRatioRegion> Regions { get; }

    /// <summary>The first region, in table order, that holds the dive and serves the ball's side.</summary>
    public NewRegionWiseSaveRatioEnum FromAnim(Anims anim, float ballFinalX)
    {
        for (var i = 0; i < Regions.Length; i++)
            if (Regions[i].Dives.Contains(anim) && Regions[i].Serves(ballFinalX))
                return (NewRegionWiseSaveRatioEnum)i;
        return NewRegionWiseSaveRatioEnum.REGION_1;
    }

    public NewEloRatingRangeEnum FromRating(int rating) => (NewEloRatingRangeEnum)First(RatingRanges, rating);

    public SpeedCategoryEnum FromSpeed(float speed) => (SpeedCategoryEnum)First(SpeedRanges, speed);

    /// <summary>
    /// The enum values serve directly as indexes, so enum order must match file order. An empty
    /// table would throw here.
    /// </summary>
    public int Percentage(NewRegionWiseSaveRatioEnum region, NewEloRatingRangeEnum rating, SpeedCategoryEnum speed) =>
        Regions[(int)region].Percentages[(int)rating][(int)speed];

    /// <summary>The table's save probability, 0 to 1, before the level's factor.</summary>
    public float GetBotSaveRatio(Anims anim, int eloRating, float ballSpeed, float ballFinalX) =>
        Percentage(FromAnim(anim, ballFinalX), FromRating(eloRating), FromSpeed(ballSpeed)) / (float)MaxPercentage;

    /// <summary>
    /// A value outside all bands gets index 0, even one above the last band, so a ball faster than
    /// the table covers counts as the slowest category.
    /// </summary>
    static int First(ImmutableArray<HalfOpenRange> ranges, float value)
    {
        for (var i = 0; i < ranges.Length; i++)
            if (ranges[i].Contains(value))
                return i;
        return 0;
    }

    internal static SaveRatioTable Read(SaveRatiosFile? file, TuningCheck check)
    {
        if (file is null)
        {
            check.Problem("saveRatios is missing");
            return Empty;
        }
        var ratings = Ranges(file.RatingRanges, "saveRatios.ratingRanges", RatingRangeCount, check);
        var speeds = Ranges(file.SpeedRanges, "saveRatios.speedRanges", SpeedCategoryCount, check);
        var regions = file.Regions ?? [];
        if (regions.Count != RegionCount)
            check.Problem($"saveRatios.regions has {regions.Count} regions, not {RegionCount}");
        var read = regions.Select((r, i) => Region(r, i, check)).ToImmutableArray();
        // Checked per side because a dive belongs to one region on each side; this leaves FromAnim
        // a single match for any dive from A to Q.
        foreach (var positive in new[] { true, false })
            DiveList.EachOnce(read.Where(r => r.PositiveX == positive).Select(r => r.Dives),
                positive ? "region for x > 0" : "region for x <= 0", check);
        return new SaveRatioTable(ratings, speeds, read);
    }

    static SaveRatioTable Empty => new([], [], []);

    static SaveRatioRegion Region(SaveRegionFile file, int index, TuningCheck check)
    {
        // An index beyond the enum turns into its number as text, so a surplus region is normally
        // reported for its name as well.
        var name = ((NewRegionWiseSaveRatioEnum)index).ToString();
        var where = $"saveRatios.regions[{index}]";
        if (file.Region != name)
            check.Problem($"{where} is \"{file.Region}\", expected {name}");
        where = $"{where} ({name})";
        // The first half of the table serves the positive side of the goal.
        if (file.PositiveX != index < RegionCount / 2)
            check.Problem($"{where} is on the wrong side of the goal");
        var rows = file.Percentages ?? [];
        if (rows.Length != RatingRangeCount)
            check.Problem($"{where} has {rows.Length} rating rows, not {RatingRangeCount}");
        for (var r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != SpeedCategoryCount)
                check.Problem($"{where} row {r} has {rows[r].Length} numbers, not {SpeedCategoryCount}");
            foreach (var percent in rows[r].Where(p => p is < 0 or > MaxPercentage))
                check.Problem($"{where} row {r} has {percent}, outside 0 to {MaxPercentage}");
        }
        return new SaveRatioRegion(DiveList.Read(file.Anims, where, check), file.PositiveX,
            [.. rows.Select(row => row.ToImmutableArray())]);
    }

    static ImmutableArray<HalfOpenRange> Ranges(int[][]? pairs, string where, int count, TuningCheck check)
    {
        pairs ??= [];
        if (pairs.Length != count)
            check.Problem($"{where} has {pairs.Length} ranges, not {count}");
        var ranges = ImmutableArray.CreateBuilder<HalfOpenRange>(pairs.Length);
        for (var i = 0; i < pairs.Length; i++)
        {
            // A rejected pair is left out, which moves later bands down one index; the recorded
            // problem marks such a table as unfit for lookups. Equal bounds such as 10 and 10 are
            // rejected too.
            if (pairs[i] is not [var lower, var upper] || lower >= upper)
                check.Problem($"{where}[{i}] is not a pair of a lower and a greater upper bound");
            else
                ranges.Add(new HalfOpenRange(lower, upper));
        }
        // MoveToImmutable would throw here when a skipped pair leaves the builder below its
        // capacity.
        return ranges.ToImmutable();
    }
}
