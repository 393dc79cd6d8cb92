/*
 * Checks how the practice goal scores shots and changes its board from round to round. Each test
 * gets a seeded world and a goal already set to a round, then calls the goal or its current board
 * directly and runs frames to let flashes, moves and removals play out. Round1 puts a
 * PointsGoalPost in goalPostType, Round2 to Round4 a TargetGoalPost, and End leaves it null, so
 * the casts in the tests depend on the round asked for.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class PracticeGoalTests
{
    /// <summary>
    /// The random source is replaced before the goal exists, so what the board draws from it
    /// repeats for a given seed. The caller owns the returned world and has to dispose it.
    /// </summary>
    static (TestWorld, PracticeModeGoalPost) Goal(PracticeModeState state, int seed = 1)
    {
        var test = new TestWorld();
        test.World.Random = new Random(seed);
        var goalNode = test.Scene.Add(new Node("Goal") { LocalPosition = new Vector3(0, 0, 52.45f) });
        PracticeGoalBoards.Attach(goalNode);
        var goal = goalNode.Add(new PracticeModeGoalPost());
        goal.SetGoalPostType(state);
        test.World.Frame(0.02);
        return (test, goal);
    }

    [Theory]
    [InlineData(2.0f, 1.0f, Region.skyblueRight, 250)]
    [InlineData(-2.0f, 1.0f, Region.skyblueLeft, 250)]
    [InlineData(3.0f, 2.2f, Region.redRight, 1000)]
    [InlineData(-2.9f, 0.3f, Region.violetLeft, 400)]
    [InlineData(1.0f, 2.1f, Region.pink, 600)]
    [InlineData(-2.2f, 1.8f, Region.blue, 350)]
    [InlineData(0f, 1.0f, Region.transparent, 150)]
    public void A_shot_scores_the_region_its_goal_plane_point_lands_in_and_flashes_it(float x, float y, Region region,
        int score)
    {
        var (test, goal) = Goal(PracticeModeState.Round1);
        using var _ = test;
        var board = Assert.IsType<PointsGoalPost>(goal.goalPostType);
        // The region's enum value is also its index in goalRegionImages, so the enum and the
        // images must keep the same order.
        var pane = board.goalRegionImages[(int)region];
        // Read before the shot, because the flash changes the pane's colour and must put exactly
        // this one back.
        var resting = pane.Color;

        Assert.Equal(score, board.CalculateShotScore(new Vector3(x, y, 52.45f)));
        Assert.Equal(region, board.currentShotRegion);
        test.Seconds(0.5, 0.02);
        Assert.Equal(board.highlightColor.W, pane.Color.W, 0.05f);
        test.Seconds(0.6, 0.02);
        Assert.False(board.isHighlighting);
        Assert.Equal(resting, pane.Color);
    }

    /// <summary>
    /// The points lie just past ones that score: 3.2 is outside the 3.0 that hits redRight, and 2.4
    /// is above its 2.2.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 1.0f)]
    [InlineData(0f, 2.4f)]
    public void A_shot_off_the_board_scores_nothing_and_flashes_nothing(float x, float y)
    {
        var (test, goal) = Goal(PracticeModeState.Round1);
        using var _ = test;
        var board = (PointsGoalPost)goal.goalPostType!;
        Assert.Equal(0, board.CalculateShotScore(new Vector3(x, y, 0)));
        Assert.False(board.isHighlighting);
    }

    [Fact]
    public void Each_round_shows_its_own_board_and_the_end_shows_none()
    {
        var (test, goal) = Goal(PracticeModeState.Round1);
        using var _ = test;
        Assert.True(goal.points!.ActiveSelf);
        Assert.False(goal.targets!.ActiveSelf);

        goal.SetGoalPostType(PracticeModeState.Round2);
        test.World.Frame(0.02);
        Assert.Empty(goal.Node.GetAll<PointsGoalPost>());
        Assert.Equal(4, ((TargetGoalPost)goal.goalPostType!).targets.Count);
        Assert.False(goal.points.ActiveSelf);
        Assert.True(goal.targets.ActiveSelf);

        // Taken before the change to End, which sets goalPostType to null and would leave no way
        // to reach the old targets.
        var targets = ((TargetGoalPost)goal.goalPostType).targets;
        goal.SetGoalPostType(PracticeModeState.End);
        test.World.Frame(0.02);
        Assert.Null(goal.goalPostType);
        Assert.Empty(goal.Node.GetAll<TargetGoalPost>());
        Assert.All(targets, t => Assert.False(t.IsAlive));
        Assert.False(goal.points.ActiveSelf || goal.targets.ActiveSelf);
    }

    [Fact]
    public void Still_targets_are_renewed_every_third_turn_whatever_stands()
    {
        var (test, goal) = Goal(PracticeModeState.Round2);
        using var _ = test;
        var board = (TargetGoalPost)goal.goalPostType!;
        // A copy is needed, since the live list would be compared with itself. Turns 0 and 4 keep
        // the four targets and turn 3 replaces them, although none was hit.
        var first = board.targets.ToList();
        goal.NewTurn(0);
        goal.NewTurn(4);
        Assert.Equal(first, board.targets);
        goal.NewTurn(3);
        Assert.NotEqual(first, board.targets);
        Assert.Equal(4, board.activeTarget);
    }

    [Fact]
    public void Two_still_targets_under_the_ball_both_score()
    {
        var (test, goal) = Goal(PracticeModeState.Round2);
        using var _ = test;
        var board = (TargetGoalPost)goal.goalPostType!;
        board.targets[0].LocalPosition = new Vector3(1, 0.3f, 0);
        board.targets[1].LocalPosition = new Vector3(1.3f, 0.4f, 0);
        // The centres are 0.3 and 0.1 apart in local units, so the midpoint is about 0.16 from
        // each. One shot there earns 4000 and takes activeTarget from 4 to 2.
        var point = (board.targets[0].Position + board.targets[1].Position) / 2;

        Assert.Equal(4000, board.CalculateShotScore(point));
        Assert.Equal(2, board.activeTarget);
    }

    [Fact]
    public void A_slider_left_standing_stays_until_it_is_hit_too()
    {
        var (test, goal) = Goal(PracticeModeState.Round3);
        using var _ = test;
        var board = (TargetGoalPost)goal.goalPostType!;
        var (hit, other) = (board.targets[0], board.targets[1]);
        Assert.Equal(3000, board.CalculateShotScore(hit.Position));
        test.Seconds(0.5);
        goal.NewTurn(1);
        goal.NewTurn(2);
        Assert.Same(other, board.targets[1]);
        Assert.True(other.IsAlive);

        test.World.Frame(0.02);
        Assert.Equal(3000, board.CalculateShotScore(other.Position));
        goal.NewTurn(3);
        // A broken target may still be in the list while it breaks, so only live ones that are not
        // breaking count towards the fresh pair.
        Assert.Equal(2, board.targets.Count(t => t.IsAlive && !t.Require<TargetBreak>().Breaking));
        Assert.Equal(2, board.activeTarget);
    }

    [Fact]
    public void A_circling_target_carries_on_round_its_closed_path()
    {
        for (var seed = 0; seed < 12; seed++)
        {
            var (test, goal) = Goal(PracticeModeState.Round4, seed);
            using var _ = test;
            var target = ((TargetGoalPost)goal.goalPostType!).targets[0].Require<Target>();
            Assert.Equal(TargetType.CIRCLE_MOVING_TARGET, target.targetType);
            Assert.Equal(5000, target.GetScore());
            var path = target.positionList;
            Assert.Equal(path[0], path[^1]);
            var visited = new HashSet<int>();
            // 2500 frames of 0.02 s give the target 50 s to go round. The path's last point
            // repeats its first, and both indices must be visited for the counts to match.
            for (var i = 0; i < 2500; i++)
            {
                test.World.Frame(0.02);
                visited.Add(target.index);
            }
            Assert.Equal(path.Length, visited.Count);
            Assert.Equal(path.Length, target.Node.Require<LineRenderer>().PositionCount);
        }
    }

    [Fact]
    public void The_multiplier_rises_from_the_ball_and_is_gone_a_second_later()
    {
        var (test, goal) = Goal(PracticeModeState.Round1);
        using var _ = test;
        var board = (PointsGoalPost)goal.goalPostType!;
        var text = test.Scene.Add(MultiplierTextLook.Build());
        board.Multiplier.Text = text;
        var ball = new Vector3(1, 1.5f, 52.45f);
        // The board gets the ball's position through this delegate, so the test needs no ball in
        // the scene.
        board.BallFinalPosition = () => ball;

        board.ShowMultiplierText(2);
        Assert.True(text.ActiveSelf);
        Assert.All(text.GetAllInChildren<Text>(), t => Assert.Equal("2X", t.Content));
        test.Seconds(0.5, 0.02);
        Assert.InRange(text.Position.Y - ball.Y, 0.3f, 0.5f);
        test.Seconds(0.6, 0.02);
        Assert.False(text.ActiveSelf);
    }
}
