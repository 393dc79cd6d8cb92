/*
 * Checks the bots' name lists and the item ids their kits are drawn from. The names come from the
 * shipped file through BotContent: sizes and uniqueness are checked first, then the odds of
 * drawing a name, then the refusal of edited copies. The kit tests hold the parallel lists KITS
 * and KIT_IDS against the customisation catalogue and check which category names yield an id.
 * Draws use seeded Randoms, so a run can be repeated.
 */
using System.Text.Json.Nodes;
using Penalty.Rules.Bots;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Rules.Bots;

public class NamesAndKitsTests
{
    static readonly NewBotNames names = BotContent.Names;

    [Fact]
    public void EveryListHasItsSizeAndNoNameTwice()
    {
        // Compared as a sequence, so the order of the lists in the file counts as well as their
        // sizes.
        var sizes = new (string List, string Gender, int Size)[]
        {
            ("NORTH_AMERICA_MALE", "Male", 60), ("NORTH_AMERICA_FEMALE", "Female", 60),
            ("SOUTH_AMERICA_MALE", "Male", 60), ("SOUTH_AMERICA_FEMALE", "Female", 60),
            ("INDIA_MALE", "Male", 534), ("INDIA_FEMALE", "Female", 766),
            ("UAE_MALE", "Male", 60), ("UAE_FEMALE", "Female", 60),
            ("INDONESIA_MALE", "Male", 55), ("INDONESIA_FEMALE", "Female", 60),
            ("CHINA_MALE", "Male", 60), ("CHINA_FEMALE", "Female", 60),
            ("JAPAN_MALE", "Male", 59), ("JAPAN_FEMALE", "Female", 59),
        };
        Assert.Equal(sizes, names.Regional.Select(l => (l.List, l.Gender!, l.Names.Length)));
        Assert.All(names.Regional, l => Assert.Equal(l.Names.Length, l.Names.Distinct().Count()));
        Assert.Equal(100, names.Guests.Names.Distinct().Count());
        Assert.All(names.Regional.Where(l => l.List.StartsWith("CHINA", StringComparison.Ordinal)),
            l => Assert.All(l.Names, n => Assert.Equal(2, n.Split(' ').Length)));
        Assert.All(names.Regional.Single(l => l.List == "UAE_FEMALE").Names, n => Assert.DoesNotContain(' ', n));

        // Each regional list once, then the guest list six times.
        Assert.Equal(20, names.AllBotNameListsLength);
        // The guest list is repeated rather than weighted: 14 regional lists and 6 entries for
        // guests make 20.
        Assert.Equal<BotNameList>([.. names.Regional, .. Enumerable.Repeat(names.Guests, 6)], names.AllBotNameLists);
    }

    [Fact]
    public void ANameComesWithItsListsGenderAndAThirdAreGuests()
    {
        const int Draws = 20_000;
        var random = new Random(17);
        // Names are gathered by gender across lists, because a draw returns the name and gender
        // but not the list it came from.
        var byGender = names.Regional.GroupBy(l => l.Gender!).ToDictionary(g => g.Key,
            g => g.SelectMany(l => l.Names).ToHashSet());
        var guests = names.Guests.Names.ToHashSet();
        var drawn = Enumerable.Range(0, Draws).Select(_ => names.GetRandomName(random)).ToList();
        var guestDraws = drawn.Where(d => guests.Contains(d.Name)).ToList();
        // Except works on sets and drops repeated draws, which is harmless here since only
        // membership is checked.
        Assert.All(drawn.Except(guestDraws), d => Assert.Contains(d.Name, byGender[d.Gender]));
        // 6 entries of 20 give 0.30, a list being drawn before a name. Drawing evenly over names
        // would give 600 of 2613, about 0.23, and fail.
        Assert.InRange(guestDraws.Count / (double)Draws, 0.28, 0.32);
        // The guest list has no gender of its own, so one is drawn with even odds. About 6000
        // guest draws put the deviation near 0.0065, well inside these bounds.
        Assert.InRange(guestDraws.Count(d => d.Gender == NewBotNames.Male) / (double)guestDraws.Count, 0.47, 0.53);
    }

    [Theory]
    [InlineData("guest form", "guestNames has \"Guest_12345\"")]
    [InlineData("guest twice", "guestNames has \"Guest_aaaa\" more than once")]
    [InlineData("gender", "regional[0] (NORTH_AMERICA_MALE) has the gender \"male\"")]
    [InlineData("padded", "has the name \" Mary\"")]
    [InlineData("weight", "guestListWeight is 0")]
    public void AFaultyNamesFileIsRefusedNamingWhatIsWrong(string fault, string named)
    {
        // A fresh tree for each case, as the change is made in place.
        var json = JsonNode.Parse(File.ReadAllText(BotContent.NamesPath))!;
        var guestNames = json["guestNames"]!.AsArray();
        // The last arm takes any name not listed above it, so a new fault needs its own arm or it
        // silently tests the weight.
        Action change = fault switch
        {
            "guest form" => () => guestNames[0] = "Guest_12345",
            "guest twice" => () => (guestNames[0], guestNames[1]) = ("Guest_aaaa", "Guest_aaaa"),
            "gender" => () => json["regional"]![0]!["gender"] = "male",
            "padded" => () => json["regional"]![1]!["names"]![0] = " Mary",
            _ => () => json["guestListWeight"] = 0,
        };
        change();
        var error = Assert.Throws<InvalidDataException>(() => NewBotNames.Load(json.ToJsonString()));
        Assert.StartsWith("names.json: ", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void EveryKitIdIsAnItemOfItsCategory()
    {
        // Keep these in the order of KITS, since the keys are compared with it as a sequence
        // below. Both body categories map to the same kind of item.
        var kinds = new (string Category, string Kind)[]
        {
            ("hair", ItemIds.Hair), ("model", ItemIds.Model), ("beard", ItemIds.Beard), ("shirt", ItemIds.Shirt),
            ("pant", ItemIds.Pant), ("socks", ItemIds.Socks), ("shoes", ItemIds.Shoes), ("gloves", ItemIds.Gloves),
            ("accessories", ItemIds.Accessories), ("tattoo", ItemIds.Tattoo), ("flag", ItemIds.Flag),
            ("female_model", ItemIds.Model),
        }.ToDictionary();
        var kits = CustomisationTableRepository.GetInstance().GetKits();
        // Keyed by the catalogue's own kitType, so the order of this array does not matter.
        var catalogue = new[]
            {
                kits.hair, kits.model, kits.beard, kits.shirt, kits.pant, kits.socks, kits.shoes, kits.gloves,
                kits.accessories, kits.tatto, kits.flag,
            }
            .ToDictionary(c => c!.kitType!, c => c!.listDetails!.Select(i => i.id).ToHashSet());
        Assert.Equal(kinds.Keys, KitIds.KITS);
        // KITS and KIT_IDS run in parallel: the ids at index k belong to the category at index k.
        for (var k = 0; k < KitIds.KITS.Count; k++)
        {
            var category = KitIds.KITS[k];
            // Each id has 13 characters, and its kind can be read from the id itself.
            Assert.All(KitIds.KIT_IDS[k], id => Assert.Equal((13, kinds[category]), (id.Length, ItemIds.KindOf(id))));
            // The female body is the one item the catalogue does not list.
            var listed = catalogue.GetValueOrDefault(category) ?? ["102iqs3ijpwsd"];
            Assert.All(KitIds.KIT_IDS[k], id => Assert.Contains(id, listed));
        }
    }

    [Fact]
    public void AKitIsDrawnOnlyForACategoryNamedExactly()
    {
        var random = new Random(21);
        // This category has a single id, so the draw is certain.
        Assert.Equal("102iqs3ijpwsd", KitIds.GetKitId("female_model", random));
        var models = Enumerable.Range(0, 200).Select(_ => KitIds.GetKitId("model", random)).ToHashSet();
        // Index 1 is "model", the second category. 200 draws are meant to bring up each of its ids
        // at least once.
        Assert.Equal(KitIds.KIT_IDS[1].Order(), models.Order());
        // The case must match too: "shirt" is a category and "Shirt" is not. An unknown name gives
        // null rather than an exception.
        Assert.Null(KitIds.GetKitId("Shirt", random));
        Assert.Null(KitIds.GetKitId("cape", random));
    }
}
