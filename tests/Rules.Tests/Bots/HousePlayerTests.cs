/*
 * Checks how HousePlayer answers a shot: the save code, dive, swipe time and angle. Each test
 * builds a keeper with a fixed seed, makes a shot with BotContent.ShotAt and passes it to
 * ProcessBotKeeperResponse, often thousands of times where chance decides. Balls off target and
 * balls into a wall have fixed answers, while other shots are drawn against the save ratio and
 * then, if missed, take their timing from the miss model. Expected swipe times are the shot's
 * duration minus the time the dive needs, except for the central dives.
 */
using System.Numerics;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Bots;

public class HousePlayerTests
{
    /// <summary>
    /// A new keeper for each test, since it carries its own Random and its BotSaveRatio. The
    /// defaults of five levels and rating 2200 put the factor at 0.51, high enough for saves and
    /// misses both to be common.
    /// </summary>
    static HousePlayer Keeper(int seed, bool bullsEye = false, int levelsPlayed = 5, int rating = 2200,
        bool modelOn = true) =>
        new(new AsyncKeeperManager(BotContent.Keeper, levelsPlayed, rating) { IsAsyncBotOn = modelOn }, bullsEye,
            GoalGeometry.Default, new Random(seed));

    [Fact]
    public void OverManyShotsTheSavesFollowTheTable()
    {
        // Every region, slow and fast, at rating 2200 after five levels: factor 0.3 + 7 x 0.03 = 0.51.
        const int ShotsPerCell = 2000;
        const float Factor = 0.51f;
        var keeper = Keeper(seed: 42);
        var chiSquare = 0.0;
        var cells = 0;
        foreach (var region in BotContent.Keeper.SaveRatios.Regions)
            foreach (var speed in new[] { 14.5f, 18.5f })
            {
                // The final side must match the region's, because the same dive belongs to a
                // different region for x > 0 than for x <= 0.
                var shot = BotContent.ShotAt(region.Dives[0], region.PositiveX ? 1 : -1, speed);
                var category = (int)BotContent.Keeper.SaveRatios.FromSpeed(speed);
                // Rating 2200 lies above 2100, hence RANGE_8. A cell of 50 percent, for example,
                // gives p = 0.255 and 510 expected saves in 2000 shots.
                var p = region.Percentages[(int)NewEloRatingRangeEnum.RANGE_8][category] / 100.0 * Factor;
                var saves = Enumerable.Range(0, ShotsPerCell)
                    .Count(_ => keeper.ProcessBotKeeperResponse(shot).save == (int)SaveType.SAVE);
                // The squared distance from the expected count over the binomial variance, so each
                // cell adds about 1 when the odds are right, whatever its p.
                chiSquare += Math.Pow(saves - ShotsPerCell * p, 2) / (ShotsPerCell * p * (1 - p));
                cells++;
            }
        // 32 degrees of freedom: mean 32, deviation 8; five deviations above is beyond any honest seed.
        Assert.InRange(chiSquare, 0, cells + 5 * Math.Sqrt(2 * cells));
        // 16 regions x 2 speeds; without this check an emptied table would pass with a sum of 0.
        Assert.Equal(32, cells);
    }

    [Theory]
    [InlineData(5f, 1f)] // clear of the goal
    [InlineData(3.1f, 1f)] // on the post from outside
    [InlineData(0.5f, 2.5f)] // on the bar from above
    public void ABallOffTargetIsOutWithoutTheModel(float x, float y)
    {
        var keeper = Keeper(seed: 1);
        // Only the end point is moved. The keeper plane point still belongs to dive A, yet the
        // expected answer shows dive G.
        var shot = BotContent.ShotAt(Anims.A, 1, duration: 0.9f) with
        {
            ballFinalPosition = new Vector3(x, y, Constants.GoalZPlane),
        };
        var answer = keeper.ProcessBotKeeperResponse(shot);
        Assert.Equal(new KeeperOutputValues((int)SaveType.OUT, (int)Anims.G, 0, 0.9f - 0.53f, 0, 0, 0), answer);
        // The ratio still has its starting value, which shows that the model was not asked.
        Assert.Equal(HousePlayer.InitialBotSaveRatio, keeper.BotSaveRatio);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotIntoAWallIsAlwaysStopped(bool bullsEye)
    {
        var keeper = Keeper(seed: 3, bullsEye);
        var shot = BotContent.ShotAt(Anims.E, -1) with { stopperCollision = true };
        // Repeated because an ordinary shot is decided by chance; one answer would not show that a
        // wall overrules the draw.
        for (var i = 0; i < 200; i++)
        {
            var answer = keeper.ProcessBotKeeperResponse(shot);
            Assert.Equal((int)SaveType.STOPPER, answer.save);
            Assert.Equal((int)JumpTimingEnum.ACCURATE, answer.timing);
            Assert.Equal(0.9f - 0.52f, answer.swipeTime, 5);
        }
    }

    [Theory]
    [InlineData(Anims.H)]
    [InlineData(Anims.L)]
    [InlineData(Anims.P)]
    public void TheCentralDivesJumpAtHalfASecond(Anims dive)
    {
        // The wall takes chance out of the answer, so a single shot is enough to read the swipe
        // time.
        var shot = BotContent.ShotAt(dive, 1, duration: 1.3f) with { stopperCollision = true };
        var answer = Keeper(seed: 4).ProcessBotKeeperResponse(shot);
        Assert.Equal((dive, 0.5f), ((Anims)answer.animIndex, answer.swipeTime));
    }

    [Fact]
    public void MissesCarryTheModelsTimingAndAngle()
    {
        // A weak keeper in the first level, so that nearly every shot is a miss.
        var keeper = Keeper(seed: 6, levelsPlayed: 0, rating: 1000);
        var shot = BotContent.ShotAt(Anims.A, 1, speed: 16, duration: 0.9f);
        // Drawn once into a list, so that the checks below look at the same answers.
        var answers = Enumerable.Range(0, 3000).Select(_ => keeper.ProcessBotKeeperResponse(shot)).ToList();
        var late = answers.Where(a => a.save == (int)SaveType.TOO_LATE).ToList();
        Assert.NotEmpty(late);
        // Late means 0.02 less time left than the dive needs: the swipe comes at 0.39, where a
        // timely one would come at 0.37. Speed 16 is above this dive's band, which ends at 14, so
        // bad timing here is late and not early.
        Assert.All(late, a => Assert.Equal(0.9f - (0.53f - 0.02f), a.swipeTime, 5));
        Assert.All(late, a => Assert.Equal((int)JumpTimingEnum.TOO_LATE, a.timing));
        var wrongWay = answers.Where(a => a.save == (int)SaveType.NOT_SAVE).ToList();
        Assert.NotEmpty(wrongWay);
        // The wrong way leaves 0.6 of the flight whatever the dive, so the swipe comes at 0.3.
        Assert.All(wrongWay, a => Assert.Equal(0.9f - 0.6f, a.swipeTime, 5));
        Assert.All(wrongWay, a => Assert.NotEqual(0, a.swipeAngle));
        Assert.All(answers, a => Assert.Contains(a.save, new[] { 1, 0, -2 }));
    }

    [Theory]
    [InlineData(true, SaveType.HIT)]
    [InlineData(false, SaveType.MISS)]
    public void InABullsEyeLevelAMissCountsAsTheTarget(bool hit, SaveType target)
    {
        // One level played gives a factor of 0.2, so 1000 shots hold both saves and misses.
        var keeper = Keeper(seed: 9, bullsEye: true, levelsPlayed: 1);
        var shot = BotContent.ShotAt(Anims.J, -1) with { willBullsEyeHit = hit };
        var answers = Enumerable.Range(0, 1000).Select(_ => keeper.ProcessBotKeeperResponse(shot)).ToList();
        Assert.Contains(answers, a => a.save == (int)SaveType.SAVE);
        Assert.Contains(answers, a => a.save == (int)target);
        Assert.All(answers, a => Assert.Contains(a.save, new[] { (int)SaveType.SAVE, (int)target }));
        // In this mode a miss too is reported as accurately timed; neither early nor late codes
        // may come out.
        Assert.All(answers, a => Assert.Equal((int)JumpTimingEnum.ACCURATE, a.timing));
    }

    [Fact]
    public void ABallTheGridHasNoDiveForGetsARandomDive()
    {
        var keeper = Keeper(seed: 10);
        // Comparisons with NaN are false, so this point falls in no cell of the dive grid.
        var shot = BotContent.ShotAt(Anims.A, 1) with { ballKeeperPlanePosition = new Vector3(float.NaN, 1, 0) };
        var dives = Enumerable.Range(0, 500).Select(_ => (Anims)keeper.ProcessBotKeeperResponse(shot).animIndex)
            .ToHashSet();
        // Sorted on both sides, as only the set of dives matters and not the order they were drawn
        // in.
        Assert.Equal(PracticeKeeperConstants.AnimsValues.Order(), dives.Order());
    }

    [Fact]
    public void WithTheModelOffTheKeeperKeepsHisRatioAndMissesPlainly()
    {
        var keeper = Keeper(seed: 12, modelOn: false);
        var shot = BotContent.ShotAt(Anims.B, 1, duration: 0.9f);
        var answers = Enumerable.Range(0, 3000).Select(_ => keeper.ProcessBotKeeperResponse(shot)).ToList();
        Assert.Equal(HousePlayer.InitialBotSaveRatio, keeper.BotSaveRatio);
        // Near one third the deviation over 3000 shots is about 0.009, so the bounds leave roughly
        // three and a half deviations each way.
        Assert.InRange(answers.Count(a => a.save == (int)SaveType.SAVE) / 3000.0, 0.30, 0.36);
        var misses = answers.Where(a => a.save != (int)SaveType.SAVE).ToList();
        Assert.All(misses, a => Assert.Equal((int)SaveType.NOT_SAVE, a.save));
        // Plain misses leave a fixed 0.5 of the flight: 0.9 - 0.5 = 0.4.
        Assert.All(misses, a => Assert.Equal(0.9f - 0.5f, a.swipeTime, 5));
    }

    [Theory]
    [InlineData(Anims.L, false, SaveType.SAVE)]
    [InlineData(Anims.C, false, SaveType.NOT_SAVE)]
    [InlineData(Anims.C, true, SaveType.MISS)]
    [InlineData(Anims.H, true, SaveType.SAVE)]
    public void TheCentralKeeperSavesOnlyTheCentralDives(Anims dive, bool bullsEye, SaveType save)
    {
        // DefaultCenterSave is called directly, past the usual answer. The shot's own dive is
        // reported even when the save fails, and a bullseye level only changes the code of the
        // failure.
        var answer = Keeper(seed: 13, bullsEye).DefaultCenterSave(BotContent.ShotAt(dive, 1));
        Assert.Equal((save, dive), ((SaveType)answer.save, (Anims)answer.animIndex));
    }

    /// <summary>
    /// Only the two timing faults have a timing of their own; a target hit counts as accurate just
    /// like a save.
    /// </summary>
    [Theory]
    [InlineData(SaveType.TOO_EARLY, JumpTimingEnum.TOO_EARLY)]
    [InlineData(SaveType.TOO_LATE, JumpTimingEnum.TOO_LATE)]
    [InlineData(SaveType.HIT, JumpTimingEnum.ACCURATE)]
    [InlineData(SaveType.SAVE, JumpTimingEnum.ACCURATE)]
    public void TheJumpTimingFollowsTheSaveCode(SaveType save, JumpTimingEnum timing) =>
        Assert.Equal(timing, HousePlayer.GetJumpTimingBasedOnSaveType(save));
}
