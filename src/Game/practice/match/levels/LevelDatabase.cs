using System.Collections.Immutable;
using System.Text.Json;
using Penalty.Game.Content;

namespace Penalty.Game.Practice;

/// <summary>
/// The practice levels, read from <c>practice/levels.json</c> and checked whole when loaded. While the player's level
/// number is inside the list, levels are played in order; past it, and for the one number that is skipped, the
/// next is drawn from the levels marked for drawing.
/// </summary>
public sealed class LevelDatabase
{
    public const string File = "practice/levels";

    /// <summary>The level label that is never reached in order.</summary>
    public const int LevelNumberAvoided = 32;

    /// <summary>Every hundredth level number is played on the last definition, the hardest.</summary>
    const int FinaleEvery = 100;

    static readonly Lazy<LevelDatabase> Shared = new(() => Load(GameContent.Text(File)));

    public static LevelDatabase Default => Shared.Value;

    public LevelDatabase(ImmutableArray<LevelDataSO> levels)
    {
        if (levels.IsDefaultOrEmpty) throw new ArgumentException("A level database needs at least one level");
        Levels = levels;
    }

    public ImmutableArray<LevelDataSO> Levels { get; }

    public int Count => Levels.Length;

    /// <summary>The definition at the index, clamped into the list.</summary>
    public LevelDataSO GetLevel(int levelIndex) => Levels[Math.Clamp(levelIndex, 0, Count - 1)];

    public static bool IsInRange<T>(IReadOnlyList<T> array, int value) => value >= 0 && value < array.Count;

    /// <summary>The index to play after winning level number <paramref name="displayLevelNumber"/> on the
    /// definition at <paramref name="lastPlayedLevelIndex"/>.</summary>
    public int GetRandomLevelIndex(int displayLevelNumber, int lastPlayedLevelIndex, Random random)
    {
        if ((displayLevelNumber + 1) % FinaleEvery == 0) return Count - 1;
        // Level numbers count from 1 and indexes from 0, so number n names the definition after the one played.
        if (IsInRange(Levels, displayLevelNumber) && Levels[displayLevelNumber].levelNumber != LevelNumberAvoided)
            return displayLevelNumber;
        // Drawn from the allowed indexes, so the draw ends even when none is marked for drawing.
        var allowed = Enumerable.Range(0, Count)
            .Where(i => Levels[i].UseInRandomizer || i == lastPlayedLevelIndex).ToArray();
        return allowed.Length == 0
            ? Math.Clamp(lastPlayedLevelIndex, 0, Count - 1)
            : allowed[random.Next(allowed.Length)];
    }

    public static LevelDatabase Load(string json)
    {
        var file = JsonSerializer.Deserialize<DatabaseFile>(json, Json.Options);
        if (file?.Levels is not { Length: > 0 } levels) throw new InvalidDataException($"{File}.json has no levels");
        for (var i = 0; i < levels.Length; i++) Check(levels[i], i);
        return new LevelDatabase([.. levels]);
    }

    static void Check(LevelDataSO level, int index)
    {
        var where = $"{File}.json: level {index} (number {level.levelNumber})";
        if (level.shootBallCount < 1) throw new InvalidDataException($"{where} has no balls");
        if (level.targetHitCount < 1) throw new InvalidDataException($"{where} has no points to win");
        if (level.bullsEyeInfo.bullsEyeCount < 0)
            throw new InvalidDataException($"{where} has a negative target count");
        foreach (var stopper in level.stoppers)
            if (stopper.speed != StopperMoveSpeed.Fixed
                && (stopper.min_X > stopper.max_X || stopper.xPosition < stopper.min_X
                    || stopper.xPosition > stopper.max_X))
                throw new InvalidDataException($"{where} has a moving stopper outside its own range");
    }

    sealed record DatabaseFile(LevelDataSO[]? Levels);
}
