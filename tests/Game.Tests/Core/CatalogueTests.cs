/*
 * Checks that the asset names in the catalogue tables lead to content that loads, and that ids or
 * numbers outside the tables give null, empty text or a fixed fallback. Tests that load go through
 * ContentFixture, which writes a small content folder, adds it to an AssetCatalog and sets that as
 * the world's service, so the fixture has to exist before CatalogAssets.Load is called. The
 * attribute card test reads the game's own content folder instead, and the others only compare
 * what the lookup methods return.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class CatalogueTests
{
    /// <summary>A content folder whose files are named in other letter cases than the catalogues write them.
    /// </summary>
    sealed class ContentFixture : IDisposable
    {
        public readonly TestWorld Test = new();

        /// <summary>
        /// The files are written before AddFolder is called, so the catalogue need not notice files
        /// that appear later.
        /// </summary>
        public ContentFixture()
        {
            Write("sprites/nonretina/backgrounds/TIER_BG.txt", "tier");
            Write("AddressableAssets/Prefabs/GameStart/FriendsAndGift/friends.PREFAB", "friends");
            Write("AddressableAssets/OutfitTexture/104/104abcdefghij.txt", "shirt");
            var catalog = new AssetCatalog(Test.World.Log);
            catalog.AddFolder(Path.Combine(Test.Folder.Path, "content"));
            Test.World.SetService(catalog);
        }

        void Write(string name, string text)
        {
            // The names contain folders, and File.WriteAllText does not create missing ones.
            var path = Path.Combine(Test.Folder.Path, "content", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void NamesAndAddressesResolveInAnyLetterCase()
    {
        using var content = new ContentFixture();

        Assert.Equal("tier", CatalogAssets.Load<string>(NonRetina.tierBg));
        Assert.Equal("friends"u8.ToArray(), CatalogAssets.Load<byte[]>(TabsSwitchAssets.TabObjects[5]));
        // The file for 104abcdefghij lies in folder 104, the id's first three characters.
        Assert.Equal("shirt", CatalogAssets.Load<string>(ModelTextureAssets.GetAddress("104abcdefghij")));
    }

    /// <summary>
    /// The cases are an id shorter than three characters, empty and null ids, and path steps with
    /// either slash, which could lead out of the texture folder.
    /// </summary>
    [Theory]
    [InlineData("10")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("104/../../secrets")]
    [InlineData("104\\..\\x")]
    public void AnIdThatIsNoPlainItemIdNamesNoAsset(string? id)
    {
        using var content = new ContentFixture();

        Assert.Null(ModelTextureAssets.GetAddress(id));
        // Load must take the null address and answer null, so callers can chain the two calls
        // unchecked.
        Assert.Null(CatalogAssets.Load<string>(ModelTextureAssets.GetAddress(id)));
    }

    [Fact]
    public void AnUnknownButPlainIdLoadsNothingAndSaysSo()
    {
        using var content = new ContentFixture();

        // Three plain characters are enough for an address; it then ends at the folder, with no
        // file name.
        Assert.Equal("Assets/AddressableAssets/OutfitTexture/104/", OutfitTextureAssets.GetAddress("104"));
        Assert.Null(OutfitTextureAssets.GetAddress("../104"));
        Assert.Null(CatalogAssets.Load<string>(ModelTextureAssets.GetAddress("104zzzzzzzzzz")));
        // A well-formed id with no file behind it is logged, so a missing picture can be traced to
        // its id.
        Assert.Contains(content.Test.World.Log.Lines, l => l.Contains("104zzzzzzzzzz", StringComparison.Ordinal));
    }

    [Fact]
    public void ModelsOutsideTheTablesGetTheFirstModelsValues()
    {
        using var test = new TestWorld();
        const string female = "102iqs3ijpwsd";

        Assert.Equal(new Vector4(1.0f, 0.9372f, 0.9882f, 1.0f), ModelTextureAssets.GetSkinColor(female));
        Assert.Contains(test.World.Log.Lines, l => l.StartsWith("GetSkinColor has been provided with uid " + female,
            StringComparison.Ordinal));
        // The fallback depends on the id: this one, starting with 102, gets ten weights, while
        // "nobody" gets four.
        Assert.Equal([0, 0, 0, 62.9f, 0, 0, 0, 6.6f, 0, 0], ModelTextureAssets.GetBlendShapeTuple(female));
        Assert.Equal([10.9f, 0, 18.2f, 68.3f], ModelTextureAssets.GetBlendShapeTuple("nobody"));
        Assert.Equal(ModelTextureAssets.HairModelAddress + "101i983geu9qu",
            ModelTextureAssets.GetHairModelAddress("10280yu75l0hl"));
        Assert.Equal(ModelTextureAssets.HairModelAddress + "101eb3hb4el99",
            ModelTextureAssets.GetHairModelAddress(null));
    }

    [Fact]
    public void EveryAttributeCardHasAPictureInTheGamesContent()
    {
        var catalog = new AssetCatalog();
        catalog.AddFolder(GameAssets.ContentFolder);
        // Assert.All checks only the pictures that are listed, so an id without one shows up only
        // in this count.
        Assert.Equal(NonRetina.attributeIds.Count, NonRetina.attributeLocations.Count);
        Assert.All(NonRetina.attributeLocations, picture => Assert.True(catalog.Contains(picture), picture));
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(3, "")]
    [InlineData(1, NonRetina.specialMoveFolder + "rabona")]
    public void SpecialMovePicturesExistOnlyForTheirThreeNumbers(int move, string path) =>
        Assert.Equal(path, NonRetina.GetSpecialMove(move));

    /// <summary>
    /// 1 and 12 lie just outside the accepted range of 2 to 11.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(1, "")]
    [InlineData(12, "")]
    [InlineData(3, NonRetina.folderConsumable + "shoe_lace")]
    public void ConsumablePicturesExistOnlyForConsumablesTwoToEleven(int consumable, string path)
    {
        Assert.Equal(path, NonRetina.GetConsumableImage(consumable));
        // For 3 the folder DisabledIcons is put in before shoe_lace; an empty path has nothing to
        // replace and stays empty.
        Assert.Equal(path.Replace("Consumables/", "Consumables/DisabledIcons/"),
            NonRetina.GetDisabledConsumableImage(consumable));
    }
}
