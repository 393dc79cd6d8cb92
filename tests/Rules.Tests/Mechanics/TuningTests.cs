/*
 * Tests the loading of shot tuning from JSON and the striker's table lookups. Loading fills
 * missing values from the defaults and refuses bad ones with a message that names them. The
 * lookups have to cope with inputs outside their tables and with tables that are too short.
 */
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class TuningTests
{
    static string ContentFile(string name) => ContentFiles.PathOf("tuning", name);

    [Fact]
    public void TheShippedFileHoldsTheBuiltInValues()
    {
        // The shipped file and the built-in defaults are compared through their JSON, so a value
        // changed in one has to be changed in the other as well.
        var loaded = ShotTuning.LoadFile(ContentFile("shot.json"));
        Assert.Equal(ShotTuning.Default.ToJson(), loaded.ToJson());
        Assert.Empty(ShotTuning.Default.Problems());
    }

    /// <summary>
    /// The rows cover different kinds of error: a value out of range, one that conflicts with
    /// another, an empty table, an unknown key, a wrong array length, a null section and JSON that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{ "striker": { "minDrawSpeed": 7 } }""", "striker.minDrawSpeed is 7")]
    [InlineData("""{ "goal": { "goalWidth": 6, "goalOuterLimitsWidth": 4 } }""", "goal.goalOuterLimitsWidth is 4")]
    [InlineData("""{ "keeper": { "defaultSaveRatio": 1.5 } }""", "keeper.defaultSaveRatio is 1.5")]
    [InlineData("""{ "ball": { "ballBounce": -0.1 } }""", "ball.ballBounce is -0.1")]
    [InlineData("""{ "striker": { "mockBallTopSpeed": [] } }""", "striker.mockBallTopSpeed is empty")]
    [InlineData("""{ "striker": { "minGravty": 6 } }""", "minGravty")]
    [InlineData("""{ "goal": { "goalPosition": [0, 0] } }""", "three numbers")]
    [InlineData("""{ "striker": null }""", "must all be given")]
    [InlineData("""{ "striker": """, "shot.json")]
    public void ABadFileIsRefusedNamingWhatIsWrong(string json, string named)
    {
        var error = Assert.Throws<InvalidDataException>(() => ShotTuning.Load(json));
        Assert.Contains(named, error.Message);
        // The file name is in the message although the text was passed in directly, and also when
        // the JSON cannot be parsed.
        Assert.StartsWith("shot.json: ", error.Message);
    }

    [Fact]
    public void EveryProblemIsNamedAtOnceAndMissingValuesTakeTheirDefaults()
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            ShotTuning.Load("""{ "striker": { "swipeWindow": 0, "maxGravity": 1 } }"""));
        Assert.Contains("striker.swipeWindow", error.Message);
        Assert.Contains("striker.maxGravity", error.Message);

        var partial = ShotTuning.Load("""{ "goal": { "goalWidth": 7 } }""");
        Assert.Equal(7, partial.goal.goalWidth);
        Assert.Equal(ShotTuning.Default.goal.goalHeight, partial.goal.goalHeight);
        // Putting the default goal back must give the default JSON again, which shows that the
        // other sections were filled in unchanged.
        Assert.Equal(ShotTuning.Default.ToJson(), (partial with { goal = ShotTuning.Default.goal }).ToJson());
    }

    [Fact]
    public void TheSpeedometerTopIsClampedToItsTable()
    {
        var striker = ShotTuning.Default.striker;
        // An index below the table gives its first entry and one beyond it the last, rather than
        // an exception.
        Assert.Equal(striker.mockBallTopSpeed[0], striker.GetMockTopSpeed(-3));
        Assert.Equal(striker.mockBallTopSpeed[^1], striker.GetMockTopSpeed(500));
    }

    [Theory]
    [InlineData(0.05f, 0, 1)]
    [InlineData(0.3f, 0, 1)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0.6f, 2, 3)]
    [InlineData(0.9f, 2, 3)]
    public void ACurvePointFindsItsNeighboursInTheCurveTableClampedToItsEnds(float curvePoint, int first, int second)
    {
        // The repeated 0.5 is a jump in the curve. A point at exactly 0.5 takes the pair ending
        // there, indexes 0 and 1, and 0.6 takes the pair starting after it, 2 and 3. Points off
        // either end, 0.05 and 0.9, get the nearest pair.
        System.Numerics.Vector2[] table = [new(0.1f, 1), new(0.5f, 2), new(0.5f, 3), new(0.7f, 4)];
        var striker = ShotTuning.Default.striker with { curvePointValueTuple = [.. table] };
        striker.GetCurveValueRange(curvePoint, out var p1, out var p2);
        Assert.Equal((table[first], table[second]), (p1, p2));
    }

    [Fact]
    public void ACurveTableOfFewerThanTwoPointsGivesNoPairAndOnlyAnEmptyOneIsLogged()
    {
        var log = new ListLogger();
        // The default curve table is empty, so this lookup gives default points and logs one line.
        ShotTuning.Default.striker.GetCurveValueRange(0.4f, out var p1, out var p2, log);
        Assert.Equal((default, default), (p1, p2));
        Assert.Contains("List not filled", Assert.Single(log.Lines));

        var single = ShotTuning.Default.striker with { curvePointValueTuple = [new(0.4f, 2)] };
        single.GetCurveValueRange(0.4f, out p1, out p2, log);
        Assert.Equal((default, default), (p1, p2));
        // Still the one line from the first lookup: the same logger was passed for the
        // single-point table, which added nothing.
        Assert.Single(log.Lines);
    }
}
