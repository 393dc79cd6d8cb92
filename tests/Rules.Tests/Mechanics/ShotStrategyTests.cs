/*
 * Tests the strategies that modify a shot: accuracy scatter, wind, walls and stoppers, and the
 * order in which the factory arranges them. Accuracy is tested alone, by running its set-up on a
 * calculation whose point is already settled. The other effects are switched on by flags on a
 * swipe and read from the finished shot, with the matching wind, wall or stoppers supplied in the
 * conditions. A flag and its condition therefore have to be given together for an effect to show.
 */
using System.Collections.Immutable;
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class ShotStrategyTests
{
    static readonly GoalGeometry goal = GoalGeometry.Default;

    /// <summary>A random source that always answers the same share of its range.</summary>
    sealed class FixedRandom(double share) : Random
    {
        /// <summary>
        /// Only NextDouble is fixed; a draw made through Next would still come from the base
        /// generator.
        /// </summary>
        public override double NextDouble() => share;
    }

    /// <summary>
    /// Returns the aim point after accuracy has moved it. CalculateBallFinalPosition must run
    /// first, because SetUp changes the point that it settles. The tests call accuracy 2 level 0
    /// and accuracy 11 level 9.
    /// </summary>
    static Vector3 Accurate(float x, float y, double share, int accuracy = 2)
    {
        var conditions = new ShotConditions(new FixedRandom(share))
        {
            Attributes = StrikerAttributes.SetStrikerAttribute(2, 2, accuracy),
        };
        var swipe = Shots.Swipe(x, y, flags: [CALCULATION_FLAGS.ACCURACY]);
        var calculation = new NewSimulationCalculation(conditions);
        calculation.CalculateBallFinalPosition(swipe);
        new AccuracyCalculationStrategy(calculation).SetUp();
        return calculation.BallFinalPos;
    }

    /// <summary>
    /// Share 0 takes the low end of the scatter and share 1 the high end. At level 0 the aim (0,
    /// 1.2) with share 0 becomes (0 - 1, 1.2 - 0.5) = (-1, 0.7). The aim -3.5 with share 1 would
    /// come to -2.5, inside the goal, but a miss must stay a miss, so it is held at -3.18.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2f, 0.0, -1.0f, 0.7f)] // inside: anywhere within the radius (1, 0.5) at level 0
    [InlineData(0, 1.2f, 0.999999, 1.0f, 1.7f)]
    [InlineData(0, 0.2f, 0.0, -1.0f, 0.1283721f)] // never below the ball's radius
    [InlineData(-3.5f, 1.2f, 1.0, -3.18f, 1.7f)] // beside the post, scattered towards the goal: kept beyond it
    [InlineData(3.5f, 1.2f, 0.0, 3.18f, 0.7f)]
    [InlineData(0, 2.7f, 0.0, -1, 3)] // over the bar, scattered down: kept above it, and at this level over
    [InlineData(5, 1.2f, 0.5, 4, 1.2f)] // beyond the outer region: wide
    [InlineData(0, 3, 0.5, 0, 3)] // over the outer region: over
    public void AccuracyScattersAndKeepsMissesMissing(float x, float y, double share, float expectedX, float expectedY)
    {
        var point = Accurate(x, y, share);
        var corrected = new Vector2(point.X, point.Y);
        Assert.Equal(expectedX, corrected.X, 0.001f);
        Assert.Equal(expectedY, corrected.Y, 0.001f);
    }

    [Fact]
    public void ErrorCorrectionPullsANearMissBackByAtMostItsLimit()
    {
        // Level 9: radius 0.1, outer region 4.2 x 5.5, correction up to 1.2 sideways and 3.2 down.
        var nearPost = Accurate(3.1f, 1.2f, 0.5, accuracy: 11);
        // Share 0.5 is the middle of the scatter and leaves the aim where it is, so whatever
        // movement remains is the correction.
        var farOut = Accurate(4.1f, 1.2f, 0.5, accuracy: 11);
        var inside = Accurate(1, 1, 0.5, accuracy: 11);

        // The full 1.2 would take 3.1 to 1.9, but the pull ends once the ball fits inside the
        // right edge. From 4.1 the limit is used up, leaving the ball at 2.9.
        Assert.Equal(goal.Inner.Right - Constants.BALL_RADIUS, nearPost.X, 0.001f);
        Assert.Equal(4.1f - 1.2f, farOut.X, 0.001f);
        Assert.Equal(new Vector3(1, 1, Constants.GoalZPlane), inside);
    }

    /// <summary>
    /// The drift is not proportional to the speed and depends on the source: practice wind moves
    /// the point by 2 at speed -20, by 3 at 50 and not at all at 30, while match wind at -30 moves
    /// it by 2.
    /// </summary>
    [Theory]
    [InlineData(ShotWind.Source.Practice, -20, -2)]
    [InlineData(ShotWind.Source.Practice, 50, 3)]
    [InlineData(ShotWind.Source.Practice, 30, 0)]
    [InlineData(ShotWind.Source.Match, -30, -2)]
    [InlineData(ShotWind.Source.Match, 20, 1)]
    [InlineData(ShotWind.Source.Match, 25, 0)]
    [InlineData(ShotWind.Source.None, 50, 0)]
    public void WindDriftsTheBallOntoItsShiftedPoint(ShotWind.Source kind, float speed, float drift)
    {
        // Aimed at x 0, so the final X is the drift itself.
        var swipe = Shots.Swipe(0, 1, flags: [CALCULATION_FLAGS.WIND, CALCULATION_FLAGS.KEEPER]);
        var shot = Shots.Shoot(swipe, new ShotConditions(new Random(1)) { Wind = new ShotWind(kind, speed) });

        Assert.Equal(drift, shot.ballFinalPosition.X, 0.0001f);
        // The flight's steps add about drift · step / T on top.
        Assert.Equal(drift, Shots.Crossing(shot).X, 0.1f);
    }

    [Fact]
    public void FlagsInAnyOrderRunInTheSamePhaseOrder()
    {
        var calculation = new NewSimulationCalculation(new ShotConditions(new Random(1)));
        // The flags are deliberately out of run order: accuracy is named after the others but has
        // to come first in set-up, and the wall is named second but comes last among the velocity
        // strategies.
        CALCULATION_FLAGS[] all =
        [
            CALCULATION_FLAGS.STOPPER, CALCULATION_FLAGS.WALL, CALCULATION_FLAGS.KEEPER, CALCULATION_FLAGS.WIND,
            CALCULATION_FLAGS.CURVE, CALCULATION_FLAGS.ACCURACY, (CALCULATION_FLAGS)9,
        ];
        var factory = new StrategyFactory(all, calculation);

        Assert.Equal([typeof(AccuracyCalculationStrategy), typeof(BasicCalculation), typeof(BasicCalculation)],
            factory.SetupStrategies.Select(s => s.GetType()));
        // The three set-up strategies appear again at the head of this phase, before curve, wind
        // and wall. Sequence equality compares positions, so a swapped pair fails.
        Assert.Equal(
            [
                typeof(AccuracyCalculationStrategy), typeof(BasicCalculation), typeof(BasicCalculation),
                typeof(CurveCalculationStrategy), typeof(WindCalculationStrategy), typeof(WallCollisionStrategy),
            ],
            factory.VelAccStrategies.Select(s => s.GetType()));
        // The keeper-plane position comes before the stopper check, although STOPPER was given
        // before KEEPER.
        Assert.Equal([typeof(BallKeeperPlanePositionStrategy), typeof(StopperCalculationStrategy)],
            factory.PostVelAccStrategies.Select(s => s.GetType()));
    }

    /// <summary>
    /// KEEPER is flagged too, so that the keeper-plane position a bounce also changes can be
    /// checked.
    /// </summary>
    static StrikerOutputValues WallShot(float x, WallData wall, float drawSpeed = 3)
    {
        var swipe = Shots.Swipe(x, 1, drawSpeed, flags: [CALCULATION_FLAGS.WALL, CALCULATION_FLAGS.KEEPER]);
        return Shots.Shoot(swipe, new ShotConditions(new Random(1)) { Wall = wall });
    }

    [Fact]
    public void AWallSendsTheBallBackFasterSideways()
    {
        var wall = ShotConstants.STRIKER_WALL_DATA;
        var straight = Shots.Shoot(4.4f, 1);
        var bounced = WallShot(4.4f, wall);
        // A left wall alone must not touch a ball going right, so this shot should end exactly
        // where the one without walls does. Aimed at -4.4 it bounces, as the mirror image of the
        // right-hand bounce.
        var leftOnly = WallShot(4.4f, wall with { wallType = WallData.EnabledWall.LEFT });
        var mirrored = WallShot(-4.4f, wall with { wallType = WallData.EnabledWall.LEFT });

        Assert.True(bounced.ballFinalPosition.X < wall.collisionDistance);
        Assert.True(bounced.ballKeeperPlanePosition.X < wall.collisionDistance);
        Assert.Equal(straight.ballFinalPosition, leftOnly.ballFinalPosition);
        Assert.Equal(-bounced.ballFinalPosition.X, mirrored.ballFinalPosition.X, 0.001f);
    }

    [Fact]
    public void ABallThatReachesTheWallsLineBeyondOrAboveThemIsNotBounced()
    {
        var wall = ShotConstants.STRIKER_WALL_DATA;
        // Aimed at x 3.0: the line x = 2.95 is reached only near the goal, beyond the walls' far end at z 50.2.
        Assert.Equal(Shots.Shoot(3.0f, 1).ballFinalPosition, WallShot(3.0f, wall).ballFinalPosition);
        // The aim 4.4 bounces at the normal wall height, as the test above shows; lowered to 0.2,
        // the wall lets the ball pass over.
        Assert.Equal(Shots.Shoot(4.4f, 1).ballFinalPosition, WallShot(4.4f, wall with { wallHeight = 0.2f })
            .ballFinalPosition);
    }

    /// <summary>
    /// Stands the stoppers on the ground in their plane, in the order given, so that a hit index
    /// refers to the position in stopperXs. With no positions the line is empty.
    /// </summary>
    static StrikerOutputValues StopperShot(float aimX, params float[] stopperXs)
    {
        var stoppers = new StopperLine([.. stopperXs.Select(x => new Vector3(x, 0, ShotConstants.StopperZPlane))]);
        var swipe = Shots.Swipe(aimX, 1, flags: [CALCULATION_FLAGS.KEEPER, CALCULATION_FLAGS.STOPPER]);
        return Shots.Shoot(swipe, new ShotConditions(new Random(1)) { Stoppers = stoppers });
    }

    [Fact]
    public void StoppersOnTheBallsLineStopItAndAreNamed()
    {
        // The stoppers at 0 and -0.1 both cover the ball's line at x 0, and the earlier in the
        // list, index 1, is reported rather than 2.
        var hit = StopperShot(0, 2, 0, -0.1f);
        var clear = StopperShot(0, 2, -2);
        var none = StopperShot(0);

        Assert.True(hit.stopperCollision);
        Assert.Equal(1, hit.stopperHitIndex);
        Assert.False(clear.stopperCollision);
        Assert.Equal(-1, clear.stopperHitIndex);
        Assert.False(none.stopperCollision);
    }

    /// <summary>
    /// The sides are exclusive and the height inclusive: x 0.25 misses and 0.2499 hits, while y 0
    /// and y 1.75 both hit.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, false)]
    [InlineData(-0.25f, 1, false)]
    [InlineData(0.2499f, 1, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1.75f, true)]
    [InlineData(0, 1.7501f, false)]
    [InlineData(0, -0.01f, false)]
    public void AStopperIsHitBetweenItsSidesAndFromTheGroundToItsHead(float x, float y, bool hit)
    {
        // The second stopper at x 2 is out of reach of these points, so a hit must name index 0.
        // With two stoppers, index 2 is the first invalid one.
        var line = new StopperLine(ImmutableArray.Create(new Vector3(0, 0, 45), new Vector3(2, 0, 45)));
        Assert.Equal(hit, line.CheckCollision(x, y));
        Assert.Equal(hit ? 0 : -1, line.FindHit(x, y));
        Assert.False(line.IsValidIndex(2));
    }
}
