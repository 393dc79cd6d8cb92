/*
 * Checks how level progress is stored, read back and moved from older keys to the current ones.
 * Progress is one shared manager, so each test first builds a TestWorld, whose fresh settings the
 * manager then reads and writes.
 */
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public class StoredProgressTests
{
    static FSPreferanceManager Progress => FSPreferanceManager.Instance;

    [Fact]
    public void A_fresh_install_starts_at_level_one_and_stores_nothing_until_a_win()
    {
        using var test = new TestWorld();
        Assert.Equal(new LevelData(1, 0), Progress.GetLevelData());
        Progress.MigrateData();
        Assert.False(test.Settings.HasKey(FSPreferanceManager.DisplayLevelString));
        Assert.False(test.Settings.HasKey(FSPreferanceManager.LevelIndexString));
    }

    /// <summary>
    /// A cleared level of 5 becomes index 6, while 31 and 40 are kept as they are. The ongoing
    /// level becomes the display level, except that 1 is not stored at all: the key stays absent
    /// and reading gives 1.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 6, 7)]
    [InlineData(31, 1, 31, null)]
    [InlineData(40, 12, 40, 12)]
    public void Old_progress_moves_to_the_new_keys_once(int cleared, int ongoing, int index, int? display)
    {
        using var test = new TestWorld();
        test.Settings.SetInt(FSPreferanceManager.LastClearedLevel, cleared);
        test.Settings.SetInt(FSPreferanceManager.OngoingLevel, ongoing);
        test.Settings.SetInt(FSPreferanceManager.MaxLevel, 3);
        Progress.MigrateData();
        // The fallback of -1 makes a missing key fail here, as no row expects it.
        Assert.Equal(index, test.Settings.GetInt(FSPreferanceManager.LevelIndexString, -1));
        Assert.Equal(display, test.Settings.HasKey(FSPreferanceManager.DisplayLevelString)
            ? test.Settings.GetInt(FSPreferanceManager.DisplayLevelString) : null);
        // The old keys are removed, so a later migration finds no old progress to write over newer
        // levels.
        Assert.False(test.Settings.HasKey(FSPreferanceManager.LastClearedLevel));
        Assert.False(test.Settings.HasKey(FSPreferanceManager.MaxLevel));
        Assert.Equal(display ?? 1, Progress.GetLevelData().DisplayLevel);
    }

    [Fact]
    public void A_stored_index_or_number_below_the_first_reads_as_the_first()
    {
        using var test = new TestWorld();
        // Both values are raised separately: display level -2 reads as 1 and index -5 as 0.
        Progress.SaveLevelData(new LevelData(-2, -5));
        Assert.Equal(new LevelData(1, 0), Progress.GetLevelData());
    }

    [Fact]
    public void The_last_cleared_level_of_old_progress_reads_as_none_until_one_is_stored()
    {
        using var test = new TestWorld();
        Assert.Equal(-1, Progress.LoadProgress());
        test.Settings.SetInt(FSPreferanceManager.LastClearedLevel, 4);
        Assert.Equal(4, Progress.LoadProgress());
    }
}
