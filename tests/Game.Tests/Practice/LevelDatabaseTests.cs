/*
 * Checks the practice levels from two sides: the default content, for variety and targets that do
 * not fall, and small lists built in memory, for how the next level is picked and an index
 * clamped. Database makes those lists, with each levelNumber one above its index unless that index
 * is the avoided one. Selection takes a seeded Random, so a failing draw repeats on the next run.
 * Faulty JSON goes through LevelDatabase.Load, which must throw with a message that tells the
 * fault.
 */
using Penalty.Game.Practice;

namespace Penalty.Tests.Game.Practice;

public class LevelDatabaseTests
{
    static readonly LevelDatabase Content = LevelDatabase.Default;

    [Fact]
    public void The_levels_rise_from_plain_ones_and_use_every_kind_of_wind_stopper_and_target()
    {
        var levels = Content.Levels;
        Assert.True(levels.Length >= 33, $"{levels.Length} levels");
        Assert.All(levels.Take(3), l =>
            Assert.True(!l.windInfo.windStatus && l.stoppers.IsEmpty && l.bullsEyeInfo.bullsEyeCount == 0));
        // Neighbours may ask for the same number of points, since the comparison is >=; a drop is
        // what fails.
        for (var i = 1; i < levels.Length; i++)
            Assert.True(levels[i].targetHitCount >= levels[i - 1].targetHitCount, $"level {i} asks for fewer points");
        Assert.Contains(levels, l => l.levelNumber == LevelDatabase.LevelNumberAvoided);

        // Wind settings count when windStatus is on, so a speed written on a windless level does
        // not cover that speed below.
        var winds = levels.Where(l => l.windInfo.windStatus).Select(l => l.windInfo).ToArray();
        Assert.All(Enum.GetValues<StarWindSpeed>(), s => Assert.Contains(winds, w => w.windSpeed == s));
        Assert.All(Enum.GetValues<StarWindDirection>(), d => Assert.Contains(winds, w => w.windDirection == d));
        var stoppers = levels.SelectMany(l => l.stoppers).ToArray();
        Assert.All(Enum.GetValues<StopperPlane>(), p => Assert.Contains(stoppers, s => s.plane == p));
        Assert.All(Enum.GetValues<StopperMoveSpeed>(), v => Assert.Contains(stoppers, s => s.speed == v));
        Assert.All(Enum.GetValues<StopperMoveDirection>(), d => Assert.Contains(stoppers, s => s.direction == d));
        Assert.Contains(stoppers, s => s.isGrouped);
        var targets = levels.Where(l => l.bullsEyeInfo.bullsEyeCount > 0).Select(l => l.bullsEyeInfo).ToArray();
        Assert.All(Enum.GetValues<BullsEyeMoveSpeed>(), v => Assert.Contains(targets, t => t.speed == v));
        Assert.All(Enum.GetValues<BullsEyeMovement>(), m => Assert.Contains(targets, t => t.movement == m));
    }

    /// <summary>
    /// The drawable test is given the index, not the level number, and the default avoidedAt of -1
    /// matches no index.
    /// </summary>
    static LevelDatabase Database(int count, int avoidedAt = -1, Func<int, bool>? drawable = null) =>
        new([.. Enumerable.Range(0, count).Select(i => new LevelDataSO
        {
            levelNumber = i == avoidedAt ? LevelDatabase.LevelNumberAvoided : i + 1,
            useInRandomizer = drawable?.Invoke(i) ?? true,
        })]);

    [Theory]
    [InlineData(1, 0, 1)] // in order: the definition after the one played
    [InlineData(39, 38, 39)]
    [InlineData(99, 5, 39)] // every hundredth level number plays the last definition
    [InlineData(199, 5, 39)]
    public void The_next_level_follows_the_list_and_every_hundredth_is_the_last(int display, int played, int next) =>
        Assert.Equal(next, Database(40).GetRandomLevelIndex(display, played, new Random(1)));

    [Fact]
    public void Past_the_list_and_at_the_skipped_number_the_next_is_drawn_from_those_allowed()
    {
        // Indexes 0 to 39 exist and the even ones may be drawn. Display 45 lies past them, which
        // forces a draw, and the odd index 7 must still turn up because it is the one passed as
        // played.
        var database = Database(40, avoidedAt: 31, drawable: i => i % 2 == 0);
        var random = new Random(3);
        var draws = Enumerable.Range(0, 200).Select(_ => database.GetRandomLevelIndex(45, 7, random)).ToHashSet();
        Assert.All(draws, i => Assert.True(i % 2 == 0 || i == 7, $"drew {i}"));
        Assert.Contains(7, draws);
        // Going in order after 30 would give 31, the avoided definition, so a draw has to replace
        // it.
        Assert.NotEqual(31, database.GetRandomLevelIndex(31, 30, random));
    }

    [Fact]
    public void A_draw_with_nothing_allowed_ends_on_a_definition_in_the_list()
    {
        // With nothing drawable the played index is the fallback, clamped into the five
        // definitions: 12 becomes 4 and -3 becomes 0.
        var database = Database(5, drawable: _ => false);
        Assert.Equal(4, database.GetRandomLevelIndex(10, 12, new Random(1)));
        Assert.Equal(0, database.GetRandomLevelIndex(10, -3, new Random(1)));
    }

    [Theory]
    [InlineData("{\"levels\":[]}", "has no levels")]
    [InlineData("{\"levels\":[{\"levelNumber\":1,\"shootBallCount\":0}]}", "has no balls")]
    [InlineData("{\"levels\":[{\"levelNumber\":4,\"stoppers\":" +
        "[{\"xPosition\":3,\"min_X\":-1,\"max_X\":1,\"speed\":\"Slow\"}]}]}",
        "level 0 (number 4) has a moving stopper outside its own range")]
    public void A_faulty_level_file_is_named_where_it_fails(string json, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelDatabase.Load(json));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// With three levels, -4 clamps to index 0 (number 1) and 9 to index 2 (number 3).
    /// </summary>
    [Theory]
    [InlineData(-4, 1)]
    [InlineData(1, 2)]
    [InlineData(9, 3)]
    public void An_index_is_clamped_into_the_list(int index, int number) =>
        Assert.Equal(number, Database(3).GetLevel(index).levelNumber);
}
