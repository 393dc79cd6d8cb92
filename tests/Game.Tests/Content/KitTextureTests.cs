/*
 * Holds the kit table against the game's list of item ids and paints the rows of a kind to see
 * that no two look alike. It also checks that a bad row is refused with a message naming the
 * problem, and that character and hair models have their art.
 */
using System.Security.Cryptography;
using Penalty.Game.Content;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Game.Content;

public class KitTextureTests
{
    [Theory]
    [InlineData(KitKind.Shirt, "shirt")]
    [InlineData(KitKind.Shorts, "pant")]
    [InlineData(KitKind.Socks, "socks")]
    [InlineData(KitKind.Boots, "shoes")]
    [InlineData(KitKind.Gloves, "gloves")]
    public void EveryItemOfAKindHasARowAndItsOwnTexture(KitKind kind, string category)
    {
        // KITS and KIT_IDS run in parallel, so the category's place in one picks the id list in
        // the other. A misspelt category gives -1 and throws.
        var ids = IdConstants.Kits.KIT_IDS[IdConstants.Kits.KITS.ToList().IndexOf(category)];
        var table = KitTable.Default;
        // Both sides are sorted, so row order is free, but a missing, extra or repeated id fails.
        Assert.Equal(ids.Order(), table.Rows(kind).Select(r => r.Id).Order());
        var pictures = new Dictionary<string, string>();
        foreach (var row in table.Rows(kind))
        {
            var hash = Convert.ToHexString(SHA256.HashData(KitPainter.Paint(kind, row).Pixels));
            // The hash of the pixels is the key, so on a clash the message can name the earlier
            // row.
            Assert.False(pictures.TryGetValue(hash, out var twin), $"{row.Id} looks the same as {twin}");
            pictures[hash] = row.Id;
        }
    }

    [Theory]
    [InlineData("""{ "shirts": [{ "id": "104x", "pattern": "Spots", "colors": ["#FFFFFF"] }] }""", "unknown pattern Spots")]
    [InlineData("""{ "socks": [{ "id": "104x", "pattern": "Plain", "colors": ["#FFFFFF"] }] }""", "is not a Socks id")]
    [InlineData("""{ "boots": [{ "id": "107x", "pattern": "Plain", "colors": ["white"] }] }""", "not #RRGGBB")]
    public void ARowThatCannotBePaintedIsNamed(string json, string problem)
    {
        var error = Assert.Throws<InvalidDataException>(() => KitTable.Load(json));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void EveryCharacterModelHasASkinAndEveryHairModelItsHair()
    {
        foreach (var id in IdConstants.Kits.KIT_IDS[1].Append(IdConstants.Kits.KIT_IDS[11][0]))
            Assert.NotNull(Wardrobe.SkinTexture(id));
        foreach (var hair in Penalty.Game.Core.ModelTextureAssets.ModelToHairMap.Values)
            Assert.NotNull(Wardrobe.HairModel(hair, BodyKind.Male));
    }
}
