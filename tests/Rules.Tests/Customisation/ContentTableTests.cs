/*
 * Checks the built-in content tables against each other and against fixed values. The id lists are
 * the base: their sizes, lengths and kind prefixes are checked first, and the ball ids must then
 * match the keys of the level table. The level rows in turn decide which stat BallUtils reports as
 * the next to rise, and the catalogue repeats that code for its balls. The last test reads
 * catalogue records from JSON, where key spelling and defaults matter.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Rules.Customisation;

public class ContentTableTests
{
    [Fact]
    public void IdListsHaveTheirSizesAndEveryIdItsKindAndLength()
    {
        Assert.Equal([10, 3, 10, 19, 14, 17, 17, 14, 10, 10, 10, 1], IdConstants.Kits.KIT_IDS.Select(l => l.Count));
        // A kit list's position gives its kind: list 0 holds 101 ids and list 10 holds 111 ids.
        // List 11 breaks the pattern and shares 102 with list 1, so inserting a list shifts the
        // expected prefix of those after it.
        for (var c = 0; c < IdConstants.Kits.KITS.Count; c++)
            Assert.All(IdConstants.Kits.KIT_IDS[c], id => Assert.Equal((13, c == 11 ? "102" : $"{101 + c}"),
                (id.Length, ItemIds.KindOf(id))));

        var families = new[]
        {
            (IdConstants.Balls.STANDARD_BALLS_IDS, IdConstants.Balls.STANDARD_BALLS_NAME, "777", 25),
            (IdConstants.Balls.PREMIUM_BALL_IDS, IdConstants.Balls.PREMIUM_BALLS_NAME, "888", 15),
            (IdConstants.Balls.VIP_BALLS_IDS, IdConstants.Balls.VIP_BALLS_NAME, "999", 10),
        };
        foreach (var (ids, names, prefix, count) in families)
        {
            Assert.Equal((count, count), (ids.Count, names.Count));
            Assert.All(ids, id => Assert.Equal((15, prefix), (id.Length, ItemIds.KindOf(id))));
        }
        // Fifty distinct ids out of 25 + 15 + 10 means no id occurs twice, within a family or
        // across them. The sorted comparison then requires exactly one level entry for each ball.
        var allBalls = families.SelectMany(f => f.Item1).ToList();
        Assert.Equal(50, allBalls.Distinct().Count());
        Assert.Equal(allBalls.Order(), BagAndLevelConstants.BallUpgradeLogicConstants.Attribute.Keys.Order());
        Assert.Equal("777dkg0bo2gc4qw", IdConstants.Balls.STANDARD_BALLS_IDS[3]);
    }

    [Fact]
    public void BallLevelsRaiseOneStatAtATime()
    {
        foreach (var (id, rows) in BagAndLevelConstants.BallUpgradeLogicConstants.Attribute)
        {
            var longBalls = IdConstants.Balls.STANDARD_BALLS_IDS.Take(7)
                .Concat(IdConstants.Balls.PREMIUM_BALL_IDS.Take(3));
            Assert.Equal(longBalls.Contains(id) ? 11 : 6, rows.Count);
            // This ball is exempt from the step rule below; only its row count is checked here.
            if (id == "777hyi4tqiwpjs0") continue;
            for (var level = 1; level < rows.Count; level++)
            {
                var (a, b) = (rows[level - 1], rows[level]);
                // The three changes are summed: 0 is a level that raises nothing, 1 a single step
                // in one stat.
                Assert.InRange(b.Power - a.Power + b.Accuracy - a.Accuracy + b.Curve - a.Curve, 0, 1);
            }
        }
    }

    /// <summary>
    /// The level 1 codes for 777tqiwpjs0onf5, 777sakf4rt7ru4b and 888vs8n486egq56 are the same 1, 2
    /// and 1 that the catalogue test expects in nextAttribute.
    /// </summary>
    [Theory]
    [InlineData("777tqiwpjs0onf5", 1, 1)]
    [InlineData("777sakf4rt7ru4b", 1, 2)]
    [InlineData("888vs8n486egq56", 1, 1)]
    [InlineData("999gd6kd7gncb2t", 1, 0)]
    [InlineData("7778qyt64kzga8g", 5, 3)]
    [InlineData("777hyi4tqiwpjs0", 2, 2)]
    [InlineData("777hyi4tqiwpjs0", 3, 1)]
    public void TheNextRaisedStatComesFromTheLevelRows(string id, int level, int expected) =>
        Assert.Equal(expected, BallUtils.GetNextAttributeOfBall(id, level));

    [Fact]
    public void TheBuiltInCatalogueListsTheFirstBallsAndEveryItemButTheFemaleBody()
    {
        var repository = CustomisationTableRepository.GetInstance();
        var table = repository.CreateTable();

        Assert.Equal(1, repository.GetCustomisationTableVersion());
        Assert.Equal(
            ["777tqiwpjs0onf5", "777o3cm9lbewomi", "777vt8o596egq56", "777dkg0bo2gc4qw", "777xwzpkpajiuwy",
                "777sakf4rt7ru4b", "777pzqgzfexlxnq", "888sphwpjsznne5", "888o3cm9lbewomi", "888vs8n486egq56"],
            table.balls!.Select(b => b.id));
        Assert.Equal([1, 1, 0, 1, 1, 2, 0, 1, 2, 1], table.balls!.Select(b => b.nextAttribute));
        var impact = table.balls![^1];
        Assert.Equal(("Impact", "PREMIUM", 3, 0, 2000), (impact.name, impact.type, impact.stats!.power,
            impact.attributeCardsCount, impact.coinsRequired));
        Assert.Equal(19, table.kits!.shirt!.listDetails!.Count);
        Assert.All(table.kits.shirt.listDetails, item => Assert.Equal("url", item.uri));
        // The model list is compared with list 1 alone, although list 11 has the same 102 kind.
        Assert.Equal(IdConstants.Kits.KIT_IDS[1], table.kits.model!.listDetails!.Select(i => i.id!));
        Assert.Equal("tattoo", table.kits.tatto!.kitType);
        Assert.Null(table.stats!.shotPower);
        Assert.Empty(table.drinksList!);

        // A caller may change the table it was given, so a change to one table must not show in
        // the next. Comparing JSON text covers the nested lists as well.
        var other = repository.CreateTable();
        other.balls![0].stats!.power = 9;
        Assert.Equal(Json.Write(repository.CreateTable()), Json.Write(table));
    }

    [Fact]
    public void CatalogueRecordsKeepTheirOwnKeys()
    {
        // The second drink separates an explicit 0 from a missing goalKeeping, which reads as -1.
        // The kit property is spelled tatto, so the key "tattoo" does not fill it, and _id and id
        // stay separate keys.
        var read = Json.Read<CustomisationTable>("""
            {"drinksList":[{"drink_id":"d"},{"goalKeeping":0}],
             "emotes":{"victory":{"listDetails":[{"_id":"e","id":"x"}]}},"kits":{"tattoo":{"kitType":"tattoo"}}}
            """)!;

        Assert.Equal([-1, 0], read.drinksList!.Select(d => d.goalKeeping));
        Assert.Equal("e", read.emotes!.victory!.listDetails![0]._id);
        Assert.Null(read.kits!.tatto);
    }
}
