/*
 * Checks the verdict on a keeper's dive from the shot and the swipe together.
 * KeeperSaveDecision.Decide measures the ball from the keeper's position, picks the dive cell for
 * it, and judges the swipe by that cell's angle sector and time window, which goalkeeping skill
 * widens. Most tests use the Shot and Swipe helpers with shared conditions of level 0, so their
 * numbers follow from that one widened cell E. The order of the checks matters, as a miss of the
 * goal, a wrong direction and bad timing each have their own code.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class SaveDecisionTests
{
    /// <summary>
    /// Seconds from the kick until the ball reaches the keeper's plane. The time judged is this
    /// minus the swipe time, so a later swipe leaves less.
    /// </summary>
    const float KeeperTime = 0.8f;

    // Level 0 goalkeeping: cell E's window of 0.52..0.76 s widens to 0.496..0.772 s, its sector 350..80 to 340..85.
    static readonly SaveConditions conditions = new() { GoalKeeping = new PlayerAttribute.GoalKeeping(1) };

    /// <summary>A shot that crosses the keeper's plane at (x, y) and ends in the goal unless told otherwise.</summary>
    static StrikerOutputValues Shot(float x, float y, float finalX = 1, float finalY = 1) =>
        StrikerOutputValues.CreateBuilder()
            .WithBallKeeperPlanePosition(new Vector3(x, y, 51.45f))
            .WithBallFinalPosition(new Vector3(finalX, finalY, 52.45f))
            .WithVelocity(new Vector3(0, 2, 14))
            .WithKeeperShotDuration(KeeperTime).WithShotDuration(KeeperTime + 0.07f)
            .Build();

    /// <summary>A swipe of 300 pixels at the given angle, in degrees.</summary>
    static KeeperSwipe Swipe(float degrees, float swipeTime, float keeperX = 0)
    {
        var start = new Vector2(500, 900);
        // Rad2Deg is degrees per radian, so dividing by it converts to radians.
        var radians = degrees / ShotMath.Rad2Deg;
        return new KeeperSwipe(start, start + 300 * new Vector2(MathF.Cos(radians), MathF.Sin(radians)), swipeTime,
            keeperX);
    }

    static SaveType Decide(StrikerOutputValues shot, KeeperSwipe swipe) =>
        KeeperSaveDecision.Decide(shot, swipe, conditions).Save;

    // Cell E lies 2.4 to the keeper's left at chest height.
    static readonly StrikerOutputValues toE = Shot(-2.4f, 1);

    /// <summary>
    /// The sector 340..85 runs through 0, so 10 and 84 are inside and 120 is not. Direction is
    /// tested first: 120 gives NOT_SAVE even at swipe time 0, where timing alone would say
    /// TOO_EARLY.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3f, SaveType.SAVE)] // 0.5 s remain: inside the window
    [InlineData(84, 0.3f, SaveType.SAVE)]
    [InlineData(10, 0.0f, SaveType.TOO_EARLY)] // 0.8 s remain
    [InlineData(10, -0.4f, SaveType.TOO_EARLY)] // the swipe ended before the kick
    [InlineData(10, 0.4f, SaveType.TOO_LATE)] // 0.4 s remain
    [InlineData(10, 0.2f + 0.48f, SaveType.TOO_LATE)]
    [InlineData(120, 0.3f, SaveType.NOT_SAVE)] // the wrong way, whatever the timing
    [InlineData(120, 0.0f, SaveType.NOT_SAVE)]
    [InlineData(200, 0.4f, SaveType.NOT_SAVE)]
    public void ASwipeIsJudgedByDirectionFirstAndThenByTiming(float degrees, float swipeTime, SaveType expected)
    {
        var decision = KeeperSaveDecision.Decide(toE, Swipe(degrees, swipeTime), conditions);
        Assert.Equal(Anims.E, decision.Dive);
        Assert.Equal(expected, decision.Save);
    }

    [Fact]
    public void TheWindowsEdgesAreSavesAndJustBeyondThemAreNot()
    {
        var data = KeeperCalculations.UpdateAccordingToAttribute(AnimData.animDataMap[Anims.E], 1);
        // The 0 switches off the narrowing for ball speed, leaving only the widening by skill.
        var window = data.GetTimeRange(14, 0, conditions.Striker);
        Assert.Equal(new Vector2(0.496f, 0.772f), window);

        // A swipe time is 0.8 minus the time remaining, so saves run from 0.028 to 0.304. This
        // one, at 0.303, leaves 0.497 s, just inside the lower edge.
        Assert.Equal(SaveType.SAVE, Decide(toE, Swipe(10, KeeperTime - window.X - 0.001f)));
        Assert.Equal(SaveType.SAVE, Decide(toE, Swipe(10, KeeperTime - window.Y + 0.001f)));
        Assert.Equal(SaveType.TOO_LATE, Decide(toE, Swipe(10, KeeperTime - window.X + 0.01f)));
        Assert.Equal(SaveType.TOO_EARLY, Decide(toE, Swipe(10, KeeperTime - window.Y - 0.01f)));
    }

    [Fact]
    public void ABallOnThePositiveSideMirrorsTheSwipe()
    {
        var toTheRight = Shot(2.4f, 1);
        // On this side the angle is taken as 180 minus itself: 170 becomes 10, inside the sector,
        // and 10 becomes 170, outside it.
        Assert.Equal(SaveType.SAVE, Decide(toTheRight, Swipe(170, 0.3f)));
        Assert.Equal(SaveType.NOT_SAVE, Decide(toTheRight, Swipe(10, 0.3f)));
    }

    [Fact]
    public void AfterSideStepsTheBallIsMeasuredFromTheKeeperThroughout()
    {
        // The ball passes right of the goal's centre but left of a keeper who stepped to x = 2.
        var shot = Shot(0.2f, 1);
        // The offset is 0.2 - 2 = -1.8, so the negative side applies and the swipe is not
        // mirrored. Using the ball's own x for any step would give another cell or side.
        var decision = KeeperSaveDecision.Decide(shot, Swipe(20, 0.3f, keeperX: 2), conditions);

        Assert.Equal(new Vector3(-1.8f, 1, 51.45f), decision.KeeperPlanePosition);
        Assert.Equal(Anims.J, decision.Dive);
        Assert.Equal(SaveType.SAVE, decision.Save);
        Assert.Equal(2, decision.Input.posX);
        Assert.Equal(2, decision.Output.posX);
    }

    [Fact]
    public void ABallOutOfReachIsNotSavedButTimingVerdictsStand()
    {
        // 3.5 from a keeper who stepped to x = -3: beyond half the goal's width, in cell E on his right.
        var farShot = Shot(0.5f, 1);
        Assert.Equal(SaveType.NOT_SAVE, Decide(farShot, Swipe(170, 0.3f, keeperX: -3)));
        // With 1.8 s remaining the timing fails first. Reach only turns a would-be save into
        // NOT_SAVE.
        Assert.Equal(SaveType.TOO_EARLY, Decide(farShot, Swipe(170, -1, keeperX: -3)));
    }

    [Fact]
    public void AnUntouchedKeeperSavesOnlyWhatComesStraightAtHim()
    {
        // This shot ends far outside the goal, yet the untouched keeper is credited with a save: a
        // ball straight at him is settled before the miss is considered. It also has 0 s
        // remaining, so timing plays no part.
        var atChest = Shot(0.1f, 1.3f, finalX: 9, finalY: 9);
        var atFeet = Shot(-0.4f, 0.1f);
        var wide = Shot(-2.4f, 1);

        Assert.Equal(SaveType.SAVE, Decide(atChest, KeeperSwipe.Untouched(KeeperTime, 0)));
        Assert.Equal(SaveType.SAVE, Decide(atFeet, KeeperSwipe.Untouched(0.3f, 0)));
        // Judged as a swipe of angle 0: inside cell E's sector, so the timing decides.
        Assert.Equal(SaveType.TOO_EARLY, Decide(wide, KeeperSwipe.Untouched(0, 0)));
    }

    /// <summary>
    /// At 3.15 the ball lies between the frame line at 3 and the outer edge at 3.18, which counts
    /// as a miss.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 3)]
    [InlineData(3.15f, 1)] // on the post from outside
    public void AShotThatMissesTheGoalIsOutWhateverTheSwipe(float finalX, float finalY)
    {
        var shot = Shot(-2.4f, 1, finalX, finalY);
        Assert.Equal(SaveType.OUT, Decide(shot, Swipe(10, 0.3f)));
        Assert.Equal(SaveType.OUT, Decide(shot, Swipe(200, 5)));
    }

    [Fact]
    public void TheRecordsCarryTheVerdictTheDiveAndTheSwipe()
    {
        var decision = KeeperSaveDecision.Decide(toE, Swipe(10, 0.3f, keeperX: 0.1f), conditions);

        Assert.Equal((int)SaveType.SAVE, decision.Input.save);
        Assert.Equal((int)Directions.LEFT, decision.Input.swipeDir);
        Assert.Equal(0.3f, decision.Input.swipeTime);
        Assert.Equal(10, decision.Output.swipeAngle, 0.01f);
        Assert.Equal((int)Anims.E, decision.Output.animIndex);
        // The timing field repeats the save code, and swipe stays 0.
        Assert.Equal(decision.Output.save, decision.Output.timing);
        Assert.Equal(0, decision.Output.swipe);
        Assert.Equal((int)Directions.RIGHT, KeeperCalculations.GetSwipeDirection(135));
    }

    [Fact]
    public void GoalkeepingWidensSectorsAndWindowsButCentreCellsStayWhole()
    {
        var cellE = AnimData.animDataMap[Anims.E];
        // The arguments are raw skill values, 10 for level 9 and 1 for level 0. The best keeper's
        // sector grows by 20 and 15 degrees (350 to 330, 80 to 95), the worst's by 10 and 5.
        var best = KeeperCalculations.UpdateAccordingToAttribute(cellE, 10);
        var worst = KeeperCalculations.UpdateAccordingToAttribute(cellE, 1);

        Assert.Equal([330, 95], best.angles.Take(2));
        Assert.Equal([340, 85], worst.angles.Take(2));
        Assert.True(best.timeRange.X < worst.timeRange.X && best.timeRange.Y > worst.timeRange.Y);
        // The map is shared, so the update has to work on a copy; writing to the table would widen
        // the sector again with each call.
        Assert.Equal([350, 80, 120, 180, 270], cellE.angles.ToArray());
        // Centre cells already accept the full circle, so their bounds must stay at 0 and 360 even
        // at the top level.
        foreach (var centre in new[] { Anims.H, Anims.L, Anims.P })
            Assert.Equal([0, 360], KeeperCalculations.UpdateAccordingToAttribute(AnimData.animDataMap[centre], 10)
                .angles.Take(2));
    }

    [Fact]
    public void FastBallsNarrowTheWindowAsFarAsTheMatchAllows()
    {
        var cellA = AnimData.animDataMap[Anims.A];
        var striker = conditions.Striker;

        Assert.Equal(cellA.timeRange, cellA.GetTimeRange(striker.lowerShootLim, 1, striker));
        // At speed 40 with a factor of 1 the lower edge moves to t1Speed while the upper stays. A
        // factor of 0 leaves the window whole, as does a speed at the lower limit.
        Assert.Equal(new Vector2(cellA.t1Speed, cellA.timeRange.Y), cellA.GetTimeRange(40, 1, striker));
        Assert.Equal(cellA.timeRange, cellA.GetTimeRange(40, 0, striker));
    }

    [Fact]
    public void AnySwipeGetsOneOfTheKeepersOwnCodes()
    {
        // The fixed seed makes the run repeatable. The ranges reach beyond the goal and past both
        // ends of the time window, so that each verdict can occur.
        var random = new Random(8);
        SaveType[] keeperCodes =
            [SaveType.SAVE, SaveType.NOT_SAVE, SaveType.OUT, SaveType.TOO_LATE, SaveType.TOO_EARLY];
        var seen = new HashSet<SaveType>();
        for (var i = 0; i < 20_000; i++)
        {
            var shot = Shot(random.Range(-5, 5), random.Range(-1, 4), random.Range(-5, 5), random.Range(0, 3));
            var swipe = new KeeperSwipe(new Vector2(random.Range(0, 1080), random.Range(0, 1920)),
                new Vector2(random.Range(0, 1080), random.Range(0, 1920)), random.Range(-1, 2), random.Range(-2, 2));
            // One swipe in 97 has a keeper position of NaN, which must still get an ordinary code
            // and not an exception.
            var decision = KeeperSaveDecision.Decide(shot, i % 97 == 0 ? swipe with { KeeperX = float.NaN } : swipe,
                conditions);
            seen.Add(decision.Save);
        }
        // Equality works both ways: no other code may appear, and all five must have been seen.
        Assert.Equal(keeperCodes.Order(), seen.Order());
    }

    [Fact]
    public void TheServersCodesForStoppersAndTargetsKeepTheirValues()
    {
        // These codes arrive as plain integers and are cast back to SaveType, so renumbering the
        // enum would change their meaning.
        Assert.Equal([-6, -5, -4], new[] { SaveType.MISS, SaveType.HIT, SaveType.STOPPER }.Select(c => (int)c));
        var fromServer = new KeeperOutputValues((int)SaveType.STOPPER, (int)Anims.OUT, 0, 0, 0, 0, 0);
        Assert.Equal(SaveType.STOPPER, (SaveType)fromServer.save);
    }
}
