/*
 * Checks how the chance of a save is worked out. The rating, the ball's speed, and the dive with
 * its side each select an index into the shipped table, and the percentage found there is
 * multiplied by a factor that depends on levels played and rating. The lookups are tested on their
 * edges first, then the factor, then the product.
 */
using Penalty.Rules.Bots;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Bots;

public class SaveRatioModelTests
{
    static readonly SaveRatioTable table = BotContent.Keeper.SaveRatios;

    /// <summary>
    /// Ranges exclude their lower end and include their upper one. Ratings that fit none, below or
    /// above, take the first range, so 20001 plays like a beginner's rating.
    /// </summary>
    [Theory]
    [InlineData(800, NewEloRatingRangeEnum.RANGE_0)] // in no range: the first
    [InlineData(0, NewEloRatingRangeEnum.RANGE_0)]
    [InlineData(1400, NewEloRatingRangeEnum.RANGE_0)]
    [InlineData(1401, NewEloRatingRangeEnum.RANGE_1)]
    [InlineData(2100, NewEloRatingRangeEnum.RANGE_7)]
    [InlineData(2101, NewEloRatingRangeEnum.RANGE_8)]
    [InlineData(20001, NewEloRatingRangeEnum.RANGE_0)]
    public void RatingsFallInTheirRange(int rating, NewEloRatingRangeEnum range) =>
        Assert.Equal(range, table.FromRating(rating));

    /// <summary>
    /// The same rule for speeds: a ball faster than 100 drops back to the first category instead of
    /// staying in the last.
    /// </summary>
    [Theory]
    [InlineData(14f, SpeedCategoryEnum.CATEGORY_0)]
    [InlineData(14.001f, SpeedCategoryEnum.CATEGORY_1)]
    [InlineData(0f, SpeedCategoryEnum.CATEGORY_0)]
    [InlineData(-3f, SpeedCategoryEnum.CATEGORY_0)]
    [InlineData(100f, SpeedCategoryEnum.CATEGORY_7)]
    [InlineData(100.5f, SpeedCategoryEnum.CATEGORY_0)]
    public void SpeedsFallInTheirCategory(float speed, SpeedCategoryEnum category) =>
        Assert.Equal(category, table.FromSpeed(speed));

    /// <summary>
    /// Regions 1 to 8 are for x &gt; 0 and 9 to 16 for the rest; OUT gives REGION_1 on either side.
    /// </summary>
    [Theory]
    [InlineData(Anims.A, 0.4f, NewRegionWiseSaveRatioEnum.REGION_1)]
    [InlineData(Anims.A, 0f, NewRegionWiseSaveRatioEnum.REGION_9)] // x = 0 is the negative side
    [InlineData(Anims.M, 1f, NewRegionWiseSaveRatioEnum.REGION_2)]
    [InlineData(Anims.Q, 1f, NewRegionWiseSaveRatioEnum.REGION_6)]
    [InlineData(Anims.P, -2f, NewRegionWiseSaveRatioEnum.REGION_16)]
    [InlineData(Anims.OUT, 1f, NewRegionWiseSaveRatioEnum.REGION_1)]
    [InlineData(Anims.OUT, -1f, NewRegionWiseSaveRatioEnum.REGION_1)]
    public void DivesAndSidesFindTheirRegion(Anims dive, float finalX, NewRegionWiseSaveRatioEnum region) =>
        Assert.Equal(region, table.FromAnim(dive, finalX));

    /// <summary>
    /// The first three levels give 0.1, 0.2 and 0.3 whatever the rating. After that, each whole
    /// hundred away from 1500 moves 0.3 by 0.03: 1699 counts as one hundred, and 800 as minus
    /// seven, leaving 0.09.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, 0.1f)]
    [InlineData(1, 800, 0.2f)]
    [InlineData(2, 1500, 0.3f)]
    [InlineData(3, 1450, 0.3f)] // -0.5 hundreds truncate to 0
    [InlineData(3, 1400, 0.27f)]
    [InlineData(3, 1300, 0.24f)]
    [InlineData(7, 1699, 0.33f)]
    [InlineData(9, 800, 0.09f)]
    [InlineData(9, 3000, 0.75f)]
    public void TheFactorGrowsWithLevelsThenWithRating(int levelsPlayed, int rating, float factor) =>
        Assert.Equal(factor, AsyncKeeperManager.SaveRatioFactor(levelsPlayed, rating), 5);

    [Fact]
    public void TheTablePercentageIsScaledByTheLevelsFactor()
    {
        var manager = new AsyncKeeperManager(BotContent.Keeper, totalLevelsPlayed: 3, userEloRating: 1500);
        // 45 percent from the table x 0.3 = 0.135; the ratio of 0.33 passed in has no part in it.
        Assert.Equal(0.135f, manager.GetBotSaveRatio(0.33f, Anims.A, 14.5f, 0.4f), 5);
        // Three hundreds below 1500 give -0.09, negated here for the comparison.
        Assert.Equal(0.09f, -new AsyncKeeperManager(BotContent.Keeper, 5, 1200).GetDeltaSaveRatioFactor(), 5);
    }

    [Fact]
    public void InTheFirstLevelNoShotIsSavedWithMoreThanTenPercent()
    {
        // The second argument is a count, so the ratings run from 700 to 2200, starting below the
        // lowest range.
        var most = Enumerable.Range(7, 16)
            .Select(hundreds => new AsyncKeeperManager(BotContent.Keeper, 0, hundreds * 100))
            .SelectMany(manager => PracticeKeeperConstants.AnimsValues.SelectMany(dive => new[] { -1f, 1f }
                .SelectMany(x => Enumerable.Range(0, 25).Select(speed => manager.GetBotSaveRatio(0, dive, speed, x)))))
            .Max();
        // The highest percentage met is 99, times the first level's factor of 0.1.
        Assert.Equal(0.099f, most, 5);
    }

    [Fact]
    public void SwitchedOffTheModelKeepsTheGivenRatioAndModelsNoMiss()
    {
        var manager = new AsyncKeeperManager(BotContent.Keeper, 5, 1500) { IsAsyncBotOn = false };
        Assert.Equal(0.33f, manager.GetBotSaveRatio(0.33f, Anims.A, 16, 1));
        // Null tells the caller to supply a plain miss of its own.
        Assert.Null(manager.GetKeeperSaveForAsyncBot(AnimData.animDataMap[Anims.A], Anims.A, 16, new Random(1)));
    }
}
