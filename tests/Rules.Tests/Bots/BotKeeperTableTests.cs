/*
 * Checks the loading of the keeper's odds, both the shipped file and damaged copies of it. The
 * shipped table comes ready loaded from BotContent, and its sizes, edges and a few cells are
 * compared with known numbers. For the damaged copies, a fault's name selects an edit in a
 * dictionary, the edit is made on freshly parsed JSON, and the loader must refuse the result with
 * a message naming the spot. A new fault needs both a dictionary entry and an InlineData row with
 * the same name.
 */
using System.Text.Json.Nodes;
using Penalty.Rules.Bots;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Bots;

public class BotKeeperTableTests
{
    [Fact]
    public void TheShippedTableLoadsWhole()
    {
        var table = BotContent.Keeper.SaveRatios;
        Assert.Equal(16, table.Regions.Length);
        Assert.All(table.Regions, r => Assert.Equal(9, r.Percentages.Length));
        // 16 regions x 9 rating ranges x 8 speed categories = 1152 cells.
        Assert.Equal(1152, table.Regions.Sum(r => r.Percentages.Sum(row => row.Length)));
        // Only the outermost ranges are compared. A range leaves out its lower end and includes
        // its upper one, so 1400 belongs to the first rating range and 800 to none.
        Assert.Equal([new HalfOpenRange(800, 1400), new HalfOpenRange(2100, 20000)],
            [table.RatingRanges[0], table.RatingRanges[^1]]);
        Assert.Equal([new HalfOpenRange(0, 14), new HalfOpenRange(20, 100)],
            [table.SpeedRanges[0], table.SpeedRanges[^1]]);

        // Corners and a middle cell of the table as written.
        Assert.Equal(49, table.Percentage(NewRegionWiseSaveRatioEnum.REGION_1, NewEloRatingRangeEnum.RANGE_0,
            SpeedCategoryEnum.CATEGORY_0));
        Assert.Equal(96, table.Percentage(NewRegionWiseSaveRatioEnum.REGION_16, NewEloRatingRangeEnum.RANGE_8,
            SpeedCategoryEnum.CATEGORY_7));
        Assert.Equal(63, table.Percentage(NewRegionWiseSaveRatioEnum.REGION_5, NewEloRatingRangeEnum.RANGE_4,
            SpeedCategoryEnum.CATEGORY_3));
        Assert.Equal<Anims>([Anims.G, Anims.Q, Anims.I], table.Regions[13].Dives);

        // One chance per miss category, in category order. The last is 1 and has no speed band, so
        // its timing does not depend on the ball's speed.
        var misses = BotContent.Keeper.NotSaves.Categories;
        Assert.Equal([0.85f, 0.8f, 0.75f, 1f], misses.Select(c => c.TimingMissChance));
        Assert.False(misses[3].Band.HasBand);
    }

    /// <summary>
    /// Each edit breaks one rule and leaves the rest of the file as shipped, so that the message
    /// can be tied to it. Indices count from 0 while region names count from 1: index 2 is
    /// REGION_3. "dive twice" adds A to REGION_10 although REGION_9, on the same side, already has
    /// it; "band" raises the lower speed to 15, above the upper one of 14.
    /// </summary>
    static readonly Dictionary<string, Action<JsonNode>> faults = new()
    {
        ["short row"] = j => Region(j, 2)["percentages"]![4]!.AsArray().RemoveAt(0),
        ["no dive"] = j => Region(j, 0)["anims"]![0] = "Z",
        ["dive lost"] = j => Region(j, 6)["anims"]!.AsArray().RemoveAt(0),
        ["dive twice"] = j => Region(j, 9)["anims"]!.AsArray().Add("A"),
        ["percent"] = j => Region(j, 3)["percentages"]![0]![0] = 120,
        ["order"] = j => Region(j, 2)["region"] = "REGION_4",
        ["side"] = j => Region(j, 11)["positiveX"] = true,
        ["ranges"] = j => j["saveRatios"]!["ratingRanges"]!.AsArray().RemoveAt(8),
        ["pair"] = j => j["saveRatios"]!["speedRanges"]![3] = new JsonArray(17, 16),
        ["chance"] = j => j["misses"]![1]!["timingMissChance"] = 1.5,
        ["band"] = j => j["misses"]![0]!["minBallSpeed"] = 15,
        ["category lost"] = j => j["misses"]!.AsArray().RemoveAt(3),
        ["unknown key"] = j => j["misses"]![0]!["tooLateChance"] = 0.2,
    };

    static JsonNode Region(JsonNode json, int index) => json["saveRatios"]!["regions"]![index]!;

    [Theory]
    [InlineData("short row", "regions[2] (REGION_3) row 4 has 7 numbers, not 8")]
    [InlineData("no dive", "regions[0] (REGION_1) has \"Z\", which is no dive")]
    [InlineData("dive lost", "dive K is in no region for x > 0")]
    [InlineData("dive twice", "dive A is in more than one region for x <= 0")]
    [InlineData("percent", "row 0 has 120, outside 0 to 100")]
    [InlineData("order", "regions[2] is \"REGION_4\", expected REGION_3")]
    [InlineData("side", "regions[11] (REGION_12) is on the wrong side")]
    [InlineData("ranges", "ratingRanges has 8 ranges, not 9")]
    [InlineData("pair", "speedRanges[3] is not a pair")]
    [InlineData("chance", "misses[1] (REGION_2).timingMissChance is 1.5")]
    [InlineData("band", "misses[0] (REGION_1) has the speed band 15 to 14")]
    [InlineData("category lost", "dive H is in no miss category")]
    [InlineData("unknown key", "tooLateChance")]
    public void AFaultyTableIsRefusedNamingWhatIsWrong(string fault, string named)
    {
        // Parsed anew for each case, because the edits change the tree in place.
        var json = JsonNode.Parse(File.ReadAllText(BotContent.KeeperPath))!;
        faults[fault](json);
        var error = Assert.Throws<InvalidDataException>(() => BotKeeperTable.Load(json.ToJsonString()));
        Assert.StartsWith("keeper.json: ", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void TextThatIsNoTableIsRefused()
    {
        // Broken JSON must surface as the same exception type and prefix as a bad table, not as
        // the parser's own exception.
        Assert.StartsWith("keeper.json: ", Assert.Throws<InvalidDataException>(() => BotKeeperTable.Load("{")).Message);
        // Both problems must stand in one message, so the loader may not stop at the first.
        var empty = Assert.Throws<InvalidDataException>(() => BotKeeperTable.Load("{}")).Message;
        Assert.Contains("saveRatios is missing", empty);
        Assert.Contains("misses has 0 categories", empty);
    }
}
