/*
 * Tests the bull's-eyes of a practice level: how many appear, where they stand, how they move and
 * how a ball breaks them. Spawned() starts a StarBullsEyeManager in a seeded world and returns
 * once the delayed spawn has happened, so the tests begin with the targets in place. From there
 * they read manager.targets, take the movement component off each node, and step frames or call
 * CheckBullsEyeHit. The manager keeps the level's info and lowers its count to what the kind of
 * movement allows.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class BullsEyeTests
{
    /// <summary>
    /// Brackets the spawn delay: nothing stands at 0.45 s, and the set is due by 0.55 s. The seed
    /// fixes the random choices, and the caller owns the returned world and must dispose of it.
    /// </summary>
    static (TestWorld, StarBullsEyeManager) Spawned(StarBullsEyeInfo info, int seed = 1)
    {
        var test = new TestWorld();
        test.World.Random = new Random(seed);
        var manager = test.Add(new StarBullsEyeManager());
        manager.SpawnAndManageBullsEye(info);
        test.Seconds(0.45);
        Assert.Empty(manager.targets);
        test.Seconds(0.1);
        return (test, manager);
    }

    /// <summary>
    /// In the order of manager.targets; Require makes a target without the wanted component fail
    /// the test.
    /// </summary>
    static List<T> Kinds<T>(StarBullsEyeManager manager) where T : BullsEyeBase =>
        [.. manager.targets.Select(t => t.Require<T>())];

    [Fact]
    public void A_level_without_bulls_eyes_shows_none()
    {
        var (test, manager) = Spawned(new StarBullsEyeInfo { bullsEyeCount = 0 });
        using var _ = test;
        Assert.Empty(manager.targets);
    }

    [Fact]
    public void Still_bulls_eyes_are_four_at_most_one_per_quadrant_and_the_level_keeps_the_limit()
    {
        var info = new StarBullsEyeInfo { bullsEyeCount = 7, speed = BullsEyeMoveSpeed.Fixed };
        var (test, manager) = Spawned(info);
        using var _ = test;
        // The lowered count is written back to the level's info: 7 asked for, 4 kept.
        Assert.Equal(4, manager.StarBullsEyeInfo!.bullsEyeCount);
        var spots = manager.targets.Select(t => t.LocalPosition).ToList();
        // The signs of X and Y name the quadrant, so this also fixes the spawn order: right before
        // left, upper before lower.
        Assert.Equal([(1, 1), (1, -1), (-1, 1), (-1, -1)], spots.Select(p => (Math.Sign(p.X), Math.Sign(p.Y))));
        Assert.All(spots, p => Assert.InRange(MathF.Abs(p.X), 0.2f, 2.6f));
        Assert.All(spots, p => Assert.InRange(MathF.Abs(p.Y), 0.2f, 0.7f));
        Assert.All(Kinds<FixedBullsEye>(manager), b => Assert.False(b.moving));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Three_simple_movers_become_two_on_the_two_moves_of_one_pair(int seed)
    {
        // Asking for three is the point: simple movers are cut to two, and several seeds try
        // different draws of the pair.
        var info = new StarBullsEyeInfo { bullsEyeCount = 3, speed = BullsEyeMoveSpeed.Slow };
        var (test, manager) = Spawned(info, seed);
        using var _ = test;
        Assert.Equal(2, manager.StarBullsEyeInfo!.bullsEyeCount);
        var moves = Kinds<SimpleMovement>(manager).Select(m => m.movementCombination).ToArray();
        // The two moves must belong together, but either target may have either one.
        Assert.Contains(SimpleMovement.movementPairs, p => (p.First, p.Second) == (moves[0], moves[1])
            || (p.Second, p.First) == (moves[0], moves[1]));
        Assert.All(Kinds<SimpleMovement>(manager), m => Assert.Equal(StarBullsEyeManager.SlowSpeed, m.speed));
    }

    [Fact]
    public void A_lone_simple_mover_never_chains_paths()
    {
        // The move is drawn at random, so 60 seeds are tried; the chaining combination must not
        // come up for a single mover.
        for (var seed = 0; seed < 60; seed++)
        {
            var (test, manager) = Spawned(new StarBullsEyeInfo { bullsEyeCount = 1, speed = BullsEyeMoveSpeed.Fast }, seed);
            using var _ = test;
            Assert.NotEqual(MovementCombination.Single_Bulls_Comb, Kinds<SimpleMovement>(manager)[0].movementCombination);
        }
    }

    [Fact]
    public void A_simple_mover_runs_its_edge_back_and_forth()
    {
        var (test, manager) = Spawned(new StarBullsEyeInfo { bullsEyeCount = 2, speed = BullsEyeMoveSpeed.Fast });
        using var _ = test;
        var mover = Kinds<SimpleMovement>(manager)[0];
        // Fast enough for both ends of the edge to be reached within the 200 frames, 4 s, below.
        mover.speed = 20;
        var xs = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            test.World.Frame(0.02);
            xs.Add(mover.Node.LocalPosition.X);
        }
        Assert.True(xs.Max() > 2.5f && xs.Min() < -2.5f);
        // Neighbouring positions are paired: one pair must rise and another fall, which proves the
        // mover turned round.
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second > p.First);
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second < p.First);
    }

    [Fact]
    public void A_complex_mover_is_alone_and_chains_every_path_from_each_corner_before_a_new_cycle()
    {
        // A count of 0 still gives one target here, since complex movement brings its single mover
        // whatever the count says.
        var (test, manager) = Spawned(new StarBullsEyeInfo
        {
            bullsEyeCount = 0,
            speed = BullsEyeMoveSpeed.Slow,
            movement = BullsEyeMovement.Complex
        });
        using var _ = test;
        var mover = Assert.Single(Kinds<ComplexMovement>(manager));
        // Path, index and position are set together, so the run starts at the rectangle's first
        // corner whatever the seed chose.
        mover.movePositions = BullsEyePaths.RectangleMotion;
        mover.moveIndex = 0;
        mover.Node.LocalPosition = new Vector3(BullsEyePaths.RectangleMotion[0], 0);
        mover.speed = 60;
        var travelled = new List<Vector2[]>();
        for (var i = 0; i < 2000 && travelled.Count < 10; i++)
        {
            var done = mover.movementDoneList.Count;
            test.World.Frame(0.02);
            // Tested with != rather than >, so a done list that starts again shorter is noticed
            // too. Its last entry is the path just finished.
            if (mover.movementDoneList.Count != done) travelled.Add(mover.movementDoneList[^1]);
        }
        // Nine different paths, then the rectangle again as the first of a new cycle.
        Vector2[][] expected =
        [
            BullsEyePaths.RectangleMotion, BullsEyePaths.TriangleMotion, BullsEyePaths.HorizontalLinearMotion,
            BullsEyePaths.ReverseHorizontalLinearMotion, BullsEyePaths.VerticalLinearMotion,
            BullsEyePaths.InvertedTriangleMotion, BullsEyePaths.RightDiagonal, BullsEyePaths.NegativeVerticalLinearMotion,
            BullsEyePaths.LeftDiagonal, BullsEyePaths.RectangleMotion,
        ];
        Assert.Equal(expected, travelled);
    }

    [Fact]
    public void Only_the_first_bulls_eye_under_the_ball_breaks_and_the_reach_ends_just_short_of_half_a_metre()
    {
        var (test, manager) = Spawned(new StarBullsEyeInfo { bullsEyeCount = 2, speed = BullsEyeMoveSpeed.Fixed });
        using var _ = test;
        var (first, second) = (manager.targets[0], manager.targets[1]);
        // Both targets share one spot, so only their order in the list can decide which breaks.
        first.LocalPosition = second.LocalPosition = new Vector3(1, 0.3f, 0);
        var centre = first.Position;

        Assert.False(manager.CheckBullsEyeHit(centre + new Vector3(0.49f, 0, 0)));
        // Depth does not count. With it this point would be about 0.490 away, farther than the
        // miss above; across the goal's plane it is only 0.48.
        Assert.True(manager.CheckBullsEyeHit(centre + new Vector3(0, 0.48f, -0.1f)));
        Assert.True(first.Require<TargetBreak>().Breaking);
        Assert.False(second.Require<TargetBreak>().Breaking);
        test.Seconds(0.5);
        Assert.False(first.IsAlive);
        // The same spot now reaches the second target, as the first is gone.
        Assert.True(manager.CheckBullsEyeHit(centre));
    }

    [Fact]
    public void A_hit_brings_a_fresh_set_and_clearing_the_props_stops_one_still_to_come()
    {
        var (test, manager) = Spawned(new StarBullsEyeInfo { bullsEyeCount = 1, speed = BullsEyeMoveSpeed.Fixed });
        using var _ = test;
        var old = manager.targets[0];
        Assert.True(manager.CheckBullsEyeHit(old.Position));

        // Without an argument the manager spawns again from the info it already holds. The old
        // target goes within a frame, the new one comes after the usual delay.
        manager.SpawnAndManageBullsEye();
        test.World.Frame(0.02);
        Assert.False(old.IsAlive);
        test.Seconds(0.55);
        var fresh = Assert.Single(manager.targets);

        manager.SpawnAndManageBullsEye();
        // Called while the second spawn is still waiting. The full second that follows outlasts
        // the delay, so a spawn that was not cancelled would show.
        manager.CleanUp();
        test.Seconds(1);
        Assert.False(fresh.IsAlive);
        Assert.Empty(manager.targets);
    }
}
