namespace Penalty.Rules.Bots;

/// <summary>The house keeper's odds file as it is written; <see cref="BotKeeperTable"/> checks and holds it.</summary>
sealed class BotKeeperFile
{
    public SaveRatiosFile? SaveRatios { get; init; }
    public List<NotSaveFile>? Misses { get; init; }
}

/// <summary>Rating and speed bands as (lower, upper] pairs, and the regions in table order.</summary>
sealed class SaveRatiosFile
{
    public int[][]? RatingRanges { get; init; }
    public int[][]? SpeedRanges { get; init; }
    public List<SaveRegionFile>? Regions { get; init; }
}

sealed class SaveRegionFile
{
    public string? Region { get; init; }
    public string[]? Anims { get; init; }
    public bool PositiveX { get; init; }

    /// <summary>Percent, one row per rating range, one column per speed category.</summary>
    public int[][]? Percentages { get; init; }
}

sealed class NotSaveFile
{
    public string? Category { get; init; }
    public string[]? Anims { get; init; }
    public float TimingMissChance { get; init; }
    public int MinBallSpeed { get; init; }
    public int MaxBallSpeed { get; init; }
    public float TooEarlyChance { get; init; }
}
