/*
 * Checks the model of a missed shot: whether the keeper jumps too early, too late or the wrong
 * way, and at what angle. A dive leads to a miss category, the category's speed band decides
 * between early and late, and UpdateBotKeeperResponse turns that into a remaining time and a swipe
 * angle. Chances are measured over many seeded draws, while edges and sectors are checked exactly.
 * The table and manager are shared by the tests, each of which passes in its own Random.
 */
using Penalty.Rules.Bots;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Bots;

public class NotSaveModelTests
{
    const int Draws = 20_000;

    static readonly NotSaveTable table = BotContent.Keeper.NotSaves;
    static readonly AsyncKeeperManager manager = new(BotContent.Keeper, 5, 1500);

    /// <summary>
    /// Balls that match no dive (OUT) fall back to the first category.
    /// </summary>
    [Theory]
    [InlineData(Anims.A, NotSaveRegionCategoryEnum.REGION_1)]
    [InlineData(Anims.J, NotSaveRegionCategoryEnum.REGION_2)]
    [InlineData(Anims.I, NotSaveRegionCategoryEnum.REGION_3)]
    [InlineData(Anims.P, NotSaveRegionCategoryEnum.REGION_4)]
    [InlineData(Anims.OUT, NotSaveRegionCategoryEnum.REGION_1)]
    public void DivesFallInTheirCategory(Anims dive, NotSaveRegionCategoryEnum category) =>
        Assert.Equal(category, table.FromAnim(dive));

    /// <summary>
    /// Dive A's band runs from 13 to 14 and G's from 14 to 15. At the lower edge or below the
    /// keeper is early, at the upper edge or above he is late, so the same speed of 14 gives
    /// opposite answers for the two dives.
    /// </summary>
    [Theory]
    [InlineData(Anims.A, 13f, BotNotSaveTypeEnum.TOO_EARLY)]
    [InlineData(Anims.A, 14f, BotNotSaveTypeEnum.TOO_LATE)]
    [InlineData(Anims.G, 14f, BotNotSaveTypeEnum.TOO_EARLY)]
    [InlineData(Anims.G, 15f, BotNotSaveTypeEnum.TOO_LATE)]
    [InlineData(Anims.H, 25f, BotNotSaveTypeEnum.TOO_EARLY)] // no band: always too early
    public void TheBandsEdgesDecideTheTiming(Anims dive, float speed, BotNotSaveTypeEnum kind)
    {
        // The category's enum value is its index in the table.
        var band = table.Categories[(int)table.FromAnim(dive)].Band;
        Assert.Equal(kind, NotSaveTable.GetSaveTypeByBallSpeed(band, speed, new Random(3)));
    }

    [Fact]
    public void InsideTheBandTheTimingIsDrawn()
    {
        var band = table.Categories[0].Band;
        var random = new Random(11);
        var early = Enumerable.Range(0, Draws)
            .Count(_ => NotSaveTable.GetSaveTypeByBallSpeed(band, 13.5f, random) == BotNotSaveTypeEnum.TOO_EARLY);
        // 30 percent early at 13.5, strictly between the edges; only there does the Random matter.
        Assert.InRange(early / (double)Draws, 0.28, 0.32);
    }

    [Fact]
    public void AMissIsMostlyBadTimingOnTheBallsSide()
    {
        // Dive A at speed 16: 90 % on the ball's side, 85 % of those too late, the rest the wrong way.
        var data = AnimData.animDataMap[Anims.A];
        var random = new Random(5);
        var misses = Enumerable.Range(0, Draws).Select(_ => manager.UpdateBotKeeperResponse(data, Anims.A, 16, random))
            .ToList();
        var late = misses.Where(m => m.KeeperSaveTypeValue == SaveType.TOO_LATE).ToList();
        // 0.9 x 0.85 = 0.765, about 15300 of the 20000 draws.
        Assert.InRange(late.Count / (double)Draws, 0.75, 0.78);
        // Less time left than the start of the dive's window means that the jump comes after it.
        Assert.All(late, m => Assert.Equal(data.timeRange.X - 0.02f, m.RemainingTime, 5));
        Assert.All(late, m => Assert.Equal(0, m.SwipeAngle));
        var wrongWay = misses.Where(m => m.KeeperSaveTypeValue == SaveType.NOT_SAVE).ToList();
        // No third kind may appear. The rest is 0.9 x 0.15 on the ball's side plus 0.1 on the
        // other, 0.235 in all.
        Assert.Equal(Draws - late.Count, wrongWay.Count);
        Assert.All(wrongWay, m => Assert.Equal(0.6f, m.RemainingTime));
        // The wrong way on the ball's side is 270 to 0, the other side 120 to 180.
        Assert.All(wrongWay, m => Assert.True(m.SwipeAngle is > 270 and <= 360 or > 120 and < 180, $"{m.SwipeAngle}"));
    }

    [Fact]
    public void TheCentralDivesAreMissedTooEarlyOrTheOtherWayWithoutAnAngle()
    {
        var data = AnimData.animDataMap[Anims.H];
        var random = new Random(8);
        for (var i = 0; i < 2000; i++)
        {
            // With no band and a timing chance of 1, a miss on the ball's side is always early, at
            // 0.02 beyond the window's end. NOT_SAVE therefore comes only from the other side.
            var miss = manager.UpdateBotKeeperResponse(data, Anims.H, 25, random);
            if (miss.KeeperSaveTypeValue == SaveType.TOO_EARLY)
                Assert.Equal(data.timeRange.Y + 0.02f, miss.RemainingTime, 5);
            else
                Assert.Equal(new AsyncBotKeeperResponse(SaveType.NOT_SAVE, 0.6f, 0), miss);
        }
    }

    [Theory]
    [InlineData(270, 345, 271, 344)]
    [InlineData(330, 10, 331, 369)] // 361 and above come out as 1 and above
    [InlineData(0, 0, 0, 0)] // an empty sector gives its start
    [InlineData(10, 11, 10, 10)]
    [InlineData(120, 180, 121, 179)]
    public void SwipeAnglesFallStrictlyInsideTheirSector(int start, int end, int least, int most)
    {
        var random = new Random(2);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var angle = AsyncKeeperManager.GetSwipeAngleBetweenTwoAngles(start, end, random);
            Assert.InRange(angle, 0, 360);
            // Unwraps angles past the full circle so that they sort after the start: in the sector
            // 330 to 10, an answer of 5 counts as 365.
            seen.Add(angle < least ? angle + 360 : angle);
        }
        // Each whole angle of the sector must turn up, not merely stay inside it. The widest
        // sector here has 74 of them, so 5000 draws suffice.
        Assert.Equal(Enumerable.Range(least, most - least + 1), seen.Order());
    }
}
