/*
 * Tests the record of played levels and the chances drawn from it. WinnerAndRankLogic adds results
 * to a JSON file that LevelInfoManager reads and clears, then draws a probable rank, finishing
 * times and strike times. Ranking gives each test its own world, folder and seeded Random. Tests
 * of chance repeat a draw through Spread and compare either the shares or the exact set of values
 * seen.
 */
using Penalty.Engine;
using Penalty.Game.Practice.RankLogic;
using Penalty.Services;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class LevelRankingTests
{
    sealed record Folder(string Path) : IDataFolder;

    /// <summary>
    /// The Random, the data folder and any prepared file must be in place before the logic is
    /// added, because it loads the record at that point. The caller owns the returned world and
    /// disposes it.
    /// </summary>
    static (TestWorld, WinnerAndRankLogic) Ranking(int seed = 1, string? file = null)
    {
        var test = new TestWorld();
        test.World.Random = new Random(seed);
        test.World.SetService<IDataFolder>(new Folder(test.Folder.Path));
        if (file != null) File.WriteAllText(Path.Combine(test.Folder.Path, LevelInfoManager.FileName), file);
        var logic = test.Add(new WinnerAndRankLogic());
        return (test, logic);
    }

    static void Record(WinnerAndRankLogic logic, params (int Level, int Rank, int Time)[] levels)
    {
        foreach (var (level, rank, time) in levels) logic.AddLevelInfo(level, rank, time);
    }

    /// <summary>
    /// Counts how often each value comes up. A value never drawn has no key, so reading its count
    /// with an indexer throws.
    /// </summary>
    static Dictionary<int, int> Spread(Func<int> draw, int times = 4000)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < times; i++)
        {
            var v = draw();
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }
        return counts;
    }

    [Fact]
    public void The_record_is_saved_as_indented_json_keeps_one_entry_a_level_and_reads_back()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        // Level 3 is recorded twice, and the later result (rank 2, 50 s) must replace the first.
        Record(logic, (3, 1, 41), (4, 2, 57), (3, 2, 50));

        var path = Path.Combine(test.Folder.Path, LevelInfoManager.FileName);
        var text = File.ReadAllText(path);
        Assert.Contains("\n", text);
        Assert.Contains("\"timeTakenInSecs\": 50", text);
        // A finished save leaves no temporary file beside the real one.
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
        var read = LevelInfoManager.LoadGameInfo().levels;
        Assert.Equal([(3, 2, 50), (4, 2, 57)], read.Select(l => (l.level, l.rank, l.timeTakenInSecs)));
        Assert.Equal(57, LevelInfoManager.LoadLevelInfo(4)!.timeTakenInSecs);

        LevelInfoManager.ClearAllLevelInfo();
        Assert.False(File.Exists(path));
        // Clearing deletes the file and not the loaded record, which still holds levels 3 and 4;
        // the second clear shows that a missing file is no error.
        Assert.Equal(2, logic.gameInfo!.levels.Count);
        LevelInfoManager.ClearAllLevelInfo();
    }

    /// <summary>
    /// Three ways to be unreadable: broken syntax, a null entry among the levels, and an array
    /// where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"levels\": [null]}")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_counts_as_no_record_and_is_kept_aside(string content)
    {
        var (test, logic) = Ranking(file: content);
        using var _ = test;
        Assert.Empty(logic.gameInfo!.levels);
        Assert.Single(Directory.GetFiles(test.Folder.Path, LevelInfoManager.FileName + ".bad*"));
        Record(logic, (1, 1, 30));
        // Setting the bad file aside must leave the name free for a new record.
        Assert.Single(LevelInfoManager.LoadGameInfo().levels);
    }

    [Fact]
    public void With_two_levels_recorded_the_rank_is_first_and_the_opponent_takes_71_to_80_seconds()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        // Ranks 3 and 4 are poor results, yet the rank is still 1: two levels are too few for the
        // history to count.
        Record(logic, (1, 3, 90), (2, 4, 90));
        Assert.Equal(1, logic.GetProbableRank());
        var times = Spread(logic.GetProbableCompletionTime);
        Assert.Equal(Enumerable.Range(71, 10), times.Keys.Order());
    }

    [Theory]
    [InlineData(1, 1, 1, 26)]
    [InlineData(2, 1, 1, 49)]
    [InlineData(3, 3, 3, 100)]
    public void Recent_first_places_make_the_player_likelier_to_win(int a, int b, int c, int firstPercent)
    {
        var (test, logic) = Ranking();
        using var _ = test;
        // The oldest level has the highest number, so order of recording does not decide which count.
        Record(logic, (9, a, 40), (2, 4, 40), (5, b, 40), (7, c, 40));
        var ranks = Spread(logic.GetProbableRank, 20000);
        // With 20000 draws, chance moves the share by about 0.35 points, so a margin of 1.5 rarely
        // fails by luck.
        Assert.Equal(firstPercent, ranks[1] * 100.0 / 20000, 1.5);
    }

    [Fact]
    public void Three_first_places_give_the_table_of_chances()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        Record(logic, (1, 1, 40), (2, 1, 40), (3, 1, 40));
        var ranks = Spread(logic.GetProbableRank, 40000);
        // Shares in percent for ranks 1 to 4, adding up to 100.
        int[] expected = [26, 37, 19, 18];
        for (var r = 1; r <= 4; r++) Assert.Equal(expected[r - 1], ranks[r] * 100.0 / 40000, 1.2);
    }

    [Theory]
    [InlineData(1, 5, 9)]
    [InlineData(4, -15, -11)]
    public void Opponent_times_sit_round_the_base_by_the_probable_rank(int rank, int low, int high)
    {
        var (test, logic) = Ranking();
        using var _ = test;
        var first = Spread(() => logic.GetOpponentTimes(rank, 50)[0]);
        // Around a base of 50, rank 1 gives 55 to 59 and rank 4 gives 35 to 39; each whole second
        // in the range must appear.
        Assert.Equal(Enumerable.Range(50 + low, high - low + 1), first.Keys.Order());
    }

    [Fact]
    public void Completion_times_stay_between_15_and_100_seconds()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        Record(logic, (1, 3, 200), (2, 3, 200), (3, 3, 200));
        // Times of 200 s push each draw over the limit, so 100 is the only value left.
        Assert.Equal([100], Spread(logic.GetProbableCompletionTime, 300).Keys);
        // The same three levels are recorded again, which replaces the slow times with 0 s and
        // brings the lower limit into play.
        Record(logic, (1, 1, 0), (2, 1, 0), (3, 1, 0));
        var quick = Spread(logic.GetProbableCompletionTime, 300).Keys;
        Assert.Equal(15, quick.Min());
    }

    [Fact]
    public void A_fifteen_second_race_strikes_at_3_then_8_or_9_then_15()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        // Only the middle strike varies in a race this short; the loop below holds the first at 3
        // and the last at 15.
        var seen = Spread(() => logic.GenerateTimes(15)[1], 500);
        Assert.Equal([8, 9], seen.Keys.Order());
        for (var i = 0; i < 200; i++)
        {
            var times = logic.GenerateTimes(15);
            Assert.Equal(3, times[0]);
            Assert.Equal(15, times[2]);
        }
        var longer = logic.GenerateTimes(60);
        Assert.True(longer[0] < longer[1] && longer[1] < longer[2]);
    }

    [Fact]
    public void The_race_opponent_gets_its_completion_time_and_strikes_ending_there()
    {
        var (test, logic) = Ranking();
        using var _ = test;
        var opponent = Penalty.Game.Practice.StarGamePlayerDetails.Instance.Opp_1;
        // Completion times come first, since the strike times are built to end on the opponent's
        // completion time.
        logic.SetProbableCompletionTimes();
        logic.SetStrikeTimings();
        Assert.InRange(opponent.ProbableCompletionTime, 71, 80);
        Assert.Equal(opponent.ProbableCompletionTime, opponent.ToBeStrikesTiming[^1]);
        Assert.Equal(3, opponent.ToBeStrikesTiming.Count);
    }
}
