namespace Penalty.Rules.Bots;

/// <summary>
/// The player's rating in practice. It is the same number online matchmaking uses: each practice level won or
/// lost moves it by <see cref="LevelStep"/>, kept within <see cref="Lowest"/> and <see cref="Highest"/>.
/// </summary>
public static class PracticeRating
{
    /// <summary>The rating of an account that has none yet (a stored 0).</summary>
    public const int UnratedStart = 1500;

    public const int LevelStep = 100, Lowest = 800, Highest = 3000;

    /// <summary>The rating a level is played at.</summary>
    public static int ForLevel(int storedRating) => storedRating == 0 ? UnratedStart : storedRating;

    /// <summary>The rating after a level, moved from the one it was played at; a rating that came from elsewhere
    /// outside the bounds comes back within them.</summary>
    public static int AfterLevel(int levelRating, bool won) =>
        Math.Clamp(levelRating + (won ? LevelStep : -LevelStep), Lowest, Highest);

    /// <summary>Practice levels played before the one with this number (the first level is 1).</summary>
    public static int LevelsPlayedBefore(int levelNumber) => levelNumber - 1;
}
