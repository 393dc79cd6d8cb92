/*
 * Checks the point a shot is calculated to hit against the path its flight really takes. Swipes
 * are built and calculated through the Shots helpers; the tests then read the resulting record
 * directly, or fly it with BallFlight and compare where it goes. Two tests skip the helpers'
 * calculation and run a practice and an online calculation themselves. No state is shared but the
 * read-only goal limits, so the tests can run in any order.
 */
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class ShotOutcomeTests
{
    static readonly GoalLimits goal = ShotTuning.Default.goal;

    /// <summary>
    /// The rows fail the two halves of the inside check separately: x 5 at height 1 is under the
    /// bar but past the post, while height 3.5 at x 0 is between the posts but over the bar. The
    /// curved rows show that a bend must not move the arrival point.
    /// </summary>
    [Theory]
    [InlineData("straight centre", 0, 1.2f, 0, BallRegion.INSIDE)]
    [InlineData("top left corner", -2.6f, 2.1f, 0, BallRegion.INSIDE)]
    [InlineData("top right corner", 2.6f, 2.1f, 0, BallRegion.INSIDE)]
    [InlineData("curved into the goal", 1.5f, 1.2f, 0.25f, BallRegion.INSIDE)]
    [InlineData("curved the other way", -1.5f, 1.2f, -0.25f, BallRegion.INSIDE)]
    [InlineData("wide", 5, 1, 0, BallRegion.OUT)]
    [InlineData("over", 0, 3.5f, 0, BallRegion.OUT)]
    public void ShotsLandWhereTheRecordSaysTheyDo(string name, float x, float y, float deltaX, BallRegion expected)
    {
        var shot = Shots.Shoot(x, y, deltaX: deltaX);
        var crossing = Shots.Crossing(shot);

        // The region is judged from the recorded point alone, while the checks below use the
        // simulated crossing, so the two can disagree if the velocity and the recorded point drift
        // apart.
        var region = GoalGeometry.Default.GetRegionInGoal(shot.ballFinalPosition.X, shot.ballFinalPosition.Y);
        Assert.True(expected == region, name);
        var underTheBar = crossing.Y < goal.goalHeight;
        var insidePosts = MathF.Abs(crossing.X) < goal.goalWidth / 2 - goal.poleRadius;
        Assert.Equal(expected == BallRegion.INSIDE, underTheBar && insidePosts);
        Assert.Equal(shot.ballFinalPosition.X, crossing.X, 0.01f);
        // The flight arrives about a ball radius above the record's point (the kick spot's height).
        Assert.InRange(crossing.Y - shot.ballFinalPosition.Y, 0, Constants.BALL_RADIUS);
    }

    [Fact]
    public void EveryShotClassedAsAGoalFliesInAndEveryMissFliesPast()
    {
        // A fixed seed makes a failing shot number reproducible. The same source feeds the swipes
        // and, through the conditions, the calculation, so adding or removing a draw changes the
        // shots that follow.
        var random = new Random(99);
        var types = Enum.GetValues<SHOT_TYPES>();
        for (var i = 0; i < 2000; i++)
        {
            var swipe = Shots.Swipe(random.Range(-5, 5), random.Range(0, 3.5f), random.Range(0.5f, 5),
                random.Range(-0.5f, 0.5f), types[random.Next(types.Length)],
                [.. Shots.PracticeFlags, CALCULATION_FLAGS.WIND]);
            // Next(-1, 2) gives -1, 0 or 1, so the wind is -20, 0 or 20.
            var conditions = new ShotConditions(random) { Wind = ShotWind.Practice(random.Next(-1, 2) * 20) };
            var shot = Shots.Shoot(swipe, conditions);
            var crossing = Shots.Crossing(shot);

            var region = GoalGeometry.Default.GetRegionInGoal(shot.ballFinalPosition.X, shot.ballFinalPosition.Y);
            var inside = crossing.Y < goal.goalHeight && MathF.Abs(crossing.X) < goal.goalWidth / 2 - goal.poleRadius;
            // Two separate tests rather than an either-or: a region that is neither INSIDE nor OUT
            // asserts nothing about the crossing.
            if (region == BallRegion.INSIDE)
                Assert.True(inside, $"shot {i} crossed at {crossing}: {shot.Print()}");
            if (region == BallRegion.OUT)
                Assert.False(inside, $"shot {i} crossed at {crossing}: {shot.Print()}");
        }
    }

    [Fact]
    public void ABentSwipeStartsOutwardsAndBendsBackOntoItsPoint()
    {
        var straight = Shots.Shoot(1.5f, 1.2f);
        var bent = Shots.Shoot(1.5f, 1.2f, deltaX: 0.25f);

        // The bent ball has to leave further right than the straight one and accelerate left,
        // since both are aimed at x 1.5. Halfway through its flight the bulge is widest, which is
        // why it is measured there.
        Assert.True(bent.velocity.X > straight.velocity.X);
        Assert.True(bent.acceleration.X < 0);
        var half = bent.shotDuration / 2;
        var halfway = BallFlight.PositionAt(bent, Constants.BALL_POSITION, half, 0.55f);
        var straightHalfway = BallFlight.PositionAt(straight, Constants.BALL_POSITION, half, 0.55f);
        Assert.True(halfway.X > straightHalfway.X + 0.3f);
    }

    [Fact]
    public void AFasterSwipeFliesFasterUpToThePowersTopSpeed()
    {
        // The draw speeds run from below the lower limit to beyond the cap: 0.2 is raised to
        // lowerShootLim, and 3 already reaches the same speed as 9.
        var speeds = new[] { 0.2f, 1f, 2f, 3f, 9f }.Select(s => Shots.Shoot(0, 1, drawSpeed: s)).ToArray();

        Assert.Equal(ShotTuning.Default.striker.lowerShootLim, speeds[0].ballActualSpeed, 0.001f);
        // Stops one short of the end because the last pair, 3 and 9, are equal and would fail a
        // strict comparison.
        for (var i = 1; i < speeds.Length - 1; i++)
            Assert.True(speeds[i].ballActualSpeed > speeds[i - 1].ballActualSpeed);
        Assert.Equal(speeds[^2].ballActualSpeed, speeds[^1].ballActualSpeed);
        Assert.True(speeds[1].shotDuration > speeds[^1].shotDuration);
        // Slow shots get more gravity, so they still drop into the goal.
        Assert.True(speeds[0].gameGravity > speeds[^1].gameGravity);
        Assert.Equal(1, speeds[^1].strikeType);
        Assert.Equal(0, speeds[0].strikeType);
    }

    [Fact]
    public void ShapesDecideTheRise()
    {
        var groundedOut = Shots.Shoot(-0.5f, 1, type: SHOT_TYPES.GROUNDED_OUT);
        var groundedIn = Shots.Shoot(0.5f, 1, drawSpeed: 1, type: SHOT_TYPES.GROUNDED_IN);
        var fastGrounded = Shots.Shoot(0.5f, 1, drawSpeed: 3, type: SHOT_TYPES.GROUNDED_IN);
        var aimed = Shots.Shoot(0, 1.8f);
        var dip = Shots.Shoot(0, 1.8f, type: SHOT_TYPES.DIP_SHOT);

        // A grounded-out shot does not keep its aim: (-0.5, 1) is replaced by x -4 with the ball
        // resting on the ground, its centre one radius up.
        Assert.Equal(new Vector2(-4, Constants.BALL_RADIUS), Flat(groundedOut.ballFinalPosition));
        // At draw speed 1 the grounded ball gets no upward velocity, but the same shape at speed 3
        // must rise a little.
        Assert.Equal(0, groundedIn.velocity.Y);
        Assert.InRange(fastGrounded.velocity.Y, 1, 4);
        Assert.Equal(1.8f, aimed.ballFinalPosition.Y);
        Assert.True(dip.ballFinalPosition.Y < 1.5f);
        // The dip carries its gravity a second time in ballYMagnus. The next check flies it with
        // that extra pull, to show that the lowered point was worked out with it.
        Assert.Equal(dip.gameGravity, dip.ballYMagnus);
        Assert.InRange(Shots.Crossing(dip).Y - dip.ballFinalPosition.Y, 0, Constants.BALL_RADIUS);
    }

    [Fact]
    public void TheKeeperPlaneIsCrossedOnTheWayToThePoint()
    {
        var shot = Shots.Shoot(2, 1.5f);
        // Flying for keeperShotDuration should bring the ball to the keeper's plane. The looser
        // 0.05 leaves room for a stepped flight next to the calculated position.
        var atKeeper = BallFlight.PositionAt(shot, Constants.BALL_POSITION, shot.keeperShotDuration, 0.55f);

        Assert.Equal(Constants.KEEPER_POSITION.Z, shot.ballKeeperPlanePosition.Z, 0.001f);
        Assert.True(shot.keeperShotDuration < shot.shotDuration);
        Assert.Equal(shot.ballKeeperPlanePosition.X, atKeeper.X, 0.05f);
    }

    [Fact]
    public void TheLongPracticeDistanceUsesItsOwnGravity()
    {
        var conditions = new ShotConditions(new Random(1)) { BallPosition = new Vector3(0, 0.1283721f, 29) };
        var gravity = ShotTuning.Default.striker.GetGravityValues();
        var swipe = Shots.Swipe(0, 1);

        // Both runs get the same conditions, random source and swipe variable, so the second
        // starts from whatever the first left in them. The constructor's last argument is what
        // differs, 22.5 against 16, and it selects the gravity range.
        var far = new NewPracticeCalculation(conditions, gravity, 22.5f).Calculate(ref swipe);
        var near = new NewPracticeCalculation(conditions, gravity, 16).Calculate(ref swipe);

        Assert.InRange(far.gameGravity, gravity.MinGravityForLongDistance, gravity.MaxGravityForLongDistance);
        Assert.InRange(near.gameGravity, gravity.MinGravity, gravity.MaxGravity);
    }

    [Fact]
    public void TheOnlineStrikerOnlySettlesTheGoalPlanePoint()
    {
        var swipe = Shots.Swipe(1, 1);
        var shot = new NewGameplayCalculation(new ShotConditions(new Random(1))).Calculate(ref swipe);

        Assert.Equal(new Vector3(1, 1, Constants.GoalZPlane), shot.ballFinalPosition);
        // The swipe is passed by ref, so it is checked after the call as well: its point and the
        // result's must agree. Velocity, duration and strike type stay at zero, so this result
        // cannot be flown.
        Assert.Equal(shot.ballFinalPosition, swipe.BallFinalPos);
        Assert.Equal(Vector3.Zero, shot.velocity);
        Assert.Equal(0, shot.shotDuration);
        Assert.Equal(0, shot.strikeType);
    }

    /// <summary>
    /// Drops Z so that a point can be compared by its place in the goal plane alone.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
