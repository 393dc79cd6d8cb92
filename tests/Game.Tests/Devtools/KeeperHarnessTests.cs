/*
 * Runs the keeper bench through its panel, as a developer would with its fields and buttons. Tests
 * that need the panel open the "keeper" scene in a fresh current world, run one frame and then
 * look the parts up. A dive follows a fixed path: point at a grid cell, choose a result and an
 * angle, play, then step frames until the keeper is idle. The largest test walks the whole grid
 * this way and compares the dives it saw with those the dive table says can be reached.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Keeper;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Devtools;

public class KeeperHarnessTests
{
    [Fact]
    public void AnUnknownSceneListsTheScenes()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        var scene = DeveloperScenes.Open(world, "nowhere");
        // The text is collected from all roots of the returned scene, so the check does not depend
        // on which node holds the list.
        var text = string.Join("\n", scene.Roots.SelectMany(r => r.GetAllInChildren<Text>()).Select(t => t.Content));
        Assert.Contains("--scene keeper", text);
    }

    [Fact]
    public void TheAngleFieldTakesATypedNumberIgnoresOtherTextAndFollowsTheKeys()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        var field = world.Find<TextField>()!;
        // Focus, value, blur is the order of a person typing, and leaving the field is what hands
        // the text over. The frame afterwards lets the field show the angle the panel now holds.
        void Type(string text)
        {
            field.Focus();
            field.Value = text;
            field.Blur();
            world.Frame(1 / 60.0);
        }

        Type("-120.5");
        Assert.Equal(-120.5f, panel._swipeAngle);
        // "left" is not a number, so the panel keeps -120.5 and the field goes back to showing it
        // instead of the rejected word.
        Type("left");
        Assert.Equal(-120.5f, panel._swipeAngle);
        Assert.Equal("-120.5", field.Value);
        panel.SetAngle(30);
        world.Frame(1 / 60.0);
        Assert.Equal("30", field.Value);
    }

    /// <summary>
    /// Zero, a negative number and a word all leave the default of 0.7 seconds in place.
    /// </summary>
    [Theory]
    [InlineData("0.9", 0.9f)]
    [InlineData("0", 0.7f)]
    [InlineData("-1", 0.7f)]
    [InlineData("slow", 0.7f)]
    public void TheFlightTimeFieldTakesOnlyAPositiveNumber(string typed, float kept)
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        panel.UpdateDefaultSpeed(typed);
        // Speed step 3 is normal speed, so the reach time must come out equal to the default
        // flight time that was kept.
        panel.UpdateSpeed(3);
        Assert.Equal((kept, kept), (panel._defaultSpeed, panel._reachTime));
    }

    [Fact]
    public void ThePanelPointsSpeedsAndPlaysTheKeepersDives()
    {
        using var world = new World(seed: 2) { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;

        panel.UpdateRegionX(-1);
        Assert.Equal(new Vector2(1, 0), panel.region);
        // Rows wrap: the row stands at 0, and a step of -1 takes it to 10, the top of the eleven
        // rows.
        panel.UpdateRegionY(-1);
        Assert.Equal(10, panel.region.Y);
        // Mirrored, steps of 1 and 10 from column 1 end at column 0, so the column too stays
        // within the grid.
        panel.Mirror(true);
        panel.UpdateRegionX(1);
        panel.UpdateRegionX(10);
        Assert.Equal(0, panel.region.X);

        // Step 0 is the slowest checked: the ball takes four times the default time, 4 * 0.7 = 2.8
        // seconds, against 0.7 at step 3.
        panel.UpdateSpeed(0);
        Assert.Equal(4 * panel._defaultSpeed, panel._reachTime, 4);
        panel.UpdateSpeed(3);
        Assert.Equal(panel._defaultSpeed, panel._reachTime, 4);
        Assert.Equal("Speed: 1X", panel._speedText.Content);

        var ball = world.Find<BallRD>()!;
        panel.UpdateSpeed(0);
        panel.PointAt(new Vector2(0.5f, 4.5f));
        panel.SetSaveType(4);
        panel.PlayAnimationTest();
        // Four seconds of frames, which leaves room for the 2.8 second flight and the catch after
        // it. A caught ball is then a child of the node "Catch.L".
        for (var i = 0; i < 240; i++) world.Frame(1 / 60.0);
        Assert.Equal("Catch.L", ball.Node.Parent?.Name);

        // The same point with another result: the ball must leave the catching node, so its parent
        // is null again, and go on past the goal plane.
        panel.UpdateSpeed(3);
        panel.SetSaveType(3);
        panel.PlayAnimationTest();
        for (var i = 0; i < 120; i++) world.Frame(1 / 60.0);
        Assert.Null(ball.Node.Parent);
        Assert.True(ball.Node.Position.Z > Penalty.Rules.Core.Constants.goalZPlane);
        Assert.Equal(SaveType.NOT_SAVE, panel.LastDive!.Value.Result);
    }

    /// <summary>Every cell of the grid, on both sides, with every result and, too early, swipe angles all round:
    /// together they reach every dive a cell leads to, each of which plays through to the end. A save meets the
    /// ball where it crosses the keeper's plane; only a two-handed catch spreads both hands.</summary>
    [Fact]
    public void TheBenchPlaysEveryDiveEveryContactPointAndSwipeAngle()
    {
        using var world = new World(seed: 4) { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        var keeper = world.Find<TestKeeperAnimation>()!;
        var table = KeeperDiveTable.Default;
        var goal = ShotTuning.Default.goal;
        // One sample point for each cell, found by trying the 11 by 11 grid points. Column 10 is
        // half the goal's width from the middle (10 * 0.05) and row 10 its full height (10 * 0.1).
        // TryAdd keeps the first point that falls in a cell and ignores later ones.
        var points = new Dictionary<Anims, Vector2>();
        for (var column = 0; column <= 10; column++)
            for (var row = 0; row <= 10; row++)
                points.TryAdd(KeeperAnimConstants.GetKeeperAnim(column * goal.goalWidth * 0.05f,
                    row * goal.goalHeight * 0.1f, 0, goal), new Vector2(column, row));
        Assert.Equal(17, points.Count);

        var expected = new HashSet<KeeperAnimObject>();
        foreach (var cell in points.Keys)
        {
            var grid = table[cell]!;
            expected.Add(grid);
            // A close cell leads to five dives: its own, the too late one and three that a too
            // early swipe picks by angle. Other cells add just their own.
            if (grid.CloseRegion)
                expected.UnionWith([grid.TooLateRegion!, grid.LeftRegion!, grid.LeftTopRegion!, grid.LeftBottomRegion!]);
        }
        var played = new HashSet<KeeperAnimObject>();
        var marker = world.Scenes.SelectMany(sc => sc.Roots).Single(n => n.Name == "Target marker");
        // Result 0 is tried with 24 angles from -180 to 165 in steps of 15, the other four results
        // with angle 0 alone. That makes 28 dives for a cell on one side, and 17 * 2 * 28 = 952 in
        // all.
        foreach (var (cell, point) in points)
            foreach (var right in new[] { false, true })
                for (var result = 0; result <= 4; result++)
                    foreach (var angle in result == 0 ? Enumerable.Range(-12, 24).Select(i => i * 15f) : [0f])
                    {
                        panel.Mirror(right);
                        panel.PointAt(point);
                        panel.SetSaveType(result);
                        panel.SetAngle(angle);
                        // Counted before the dive starts, because the log keeps growing over the
                        // whole walk and only the difference tells what this dive wrote.
                        var spreads = world.Log.Lines.Count(l => l.StartsWith("Set Radius", StringComparison.Ordinal));
                        panel.PlayAnimationTest();
                        var dive = keeper._jumpSO!;
                        Assert.Equal(dive.ActiveHand == KeeperAnimObject.Hand.BOTH ? spreads + 1 : spreads,
                            world.Log.Lines.Count(l => l.StartsWith("Set Radius", StringComparison.Ordinal)));
                        if (result == 4)
                            Assert.Equal(marker.Position + new Vector3(0, 0, ShotTuning.Default.ball.minRadius),
                                keeper._contactPoint);
                        // Add returns true the first time a dive turns up, so each is played
                        // through once and later repeats are merely started. Without this the walk
                        // would step frames for all 952.
                        if (played.Add(dive)) PlayToTheEnd(world, keeper, $"{dive.Name} in cell {cell}");
                        panel.ResetAniamtionTest();
                    }
        // Sorted lists of names are compared, so a dive that was never reached fails the test just
        // as one outside the expected set does.
        Assert.Equal(expected.Select(d => d.Name).Order(), played.Select(d => d.Name).Order());
    }

    /// <summary>
    /// Steps the world until the keeper is idle again and fails, with the dive's name and cell, if
    /// he never fell or is still moving after 600 frames, which is 20 seconds.
    /// </summary>
    static void PlayToTheEnd(World world, TestKeeperAnimation keeper, string dive)
    {
        var phases = new HashSet<TestKeeperAnimation.KeeperState>();
        // The empty check makes sure that at least one frame runs, even if the keeper's state
        // reads IDLE before the first.
        for (var i = 0; i < 600 && (phases.Count == 0 || keeper.state != TestKeeperAnimation.KeeperState.IDLE); i++)
        {
            world.Frame(1 / 30.0);
            phases.Add(keeper.state);
        }
        Assert.True(phases.Contains(TestKeeperAnimation.KeeperState.FALL) &&
            keeper.state == TestKeeperAnimation.KeeperState.IDLE, dive);
    }
}
