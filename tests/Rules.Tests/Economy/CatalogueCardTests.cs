/*
 * Checks how a shop card finds its picture folder and its item id from the kind of item it sells.
 * The cards come from one helper that fills several definitions at once, so the tests show that
 * tradeItemType picks which of them is read. Unknown kinds and missing definitions must give an
 * empty or null result and not an exception.
 */
using Penalty.Rules.Economy;
using ItemType = Penalty.Rules.Economy.CardDefinition.ItemType;

namespace Penalty.Tests.Rules.Economy;

public class CatalogueCardTests
{
    static CardDefinition Card(ItemType kind, string? currencyId = null,
        ClothingDefinitions.ClothingType clothing = default) => new()
        {
            tradeItemType = kind,
            sUID = "set-1",
            currencyDefinition = new CurrencyDefinitions { itemUID = currencyId },
            clothingDefinition = new ClothingDefinitions { itemUID = "104shirt", clothingType = clothing },
        };

    /// <summary>
    /// The clothing item id starts with 104, yet gloves give folder 108, so the folder follows
    /// clothingType and not the id. The value 9 stands outside both enums and yields an empty path.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Currency, "202gems", default(ClothingDefinitions.ClothingType), "UI/PremiumCurrency/")]
    [InlineData(ItemType.Currency, "201coins", default(ClothingDefinitions.ClothingType), "UI/GeneralCurrency/")]
    [InlineData(ItemType.Clothing, null, ClothingDefinitions.ClothingType.Gloves, "UI/Outfits/108/")]
    [InlineData(ItemType.Clothing, null, (ClothingDefinitions.ClothingType)9, "")]
    [InlineData(ItemType.Set, null, default(ClothingDefinitions.ClothingType), "UI/Sets")]
    [InlineData((ItemType)9, null, default(ClothingDefinitions.ClothingType), "")]
    public void ACardsPictureFolderFollowsWhatItSells(ItemType kind, string? currencyId,
        ClothingDefinitions.ClothingType clothing, string folder) =>
        Assert.Equal(folder, Card(kind, currencyId, clothing).GetAppropriatePath());

    [Fact]
    public void ASetIsNamedByItsOwnIdAndACardWithoutItsItemByNone()
    {
        // The currency id is filled in too, but a set must answer with its own sUID.
        Assert.Equal("set-1", Card(ItemType.Set, "201coins").GetAppropriateItemUID());
        Assert.Null(new CardDefinition { tradeItemType = ItemType.Ball }.GetAppropriateItemUID());
        Assert.Empty(Assert.IsType<List<CategoryDefinition>>(new ShopTable("mock").categories));
    }
}
