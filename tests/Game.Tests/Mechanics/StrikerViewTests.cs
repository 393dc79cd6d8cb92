/*
 * Projects the ball's spot and points of the goal through the fixture's camera and checks which
 * swipe band or part of the screen each lands in, so a camera or goal change that shifts them is
 * caught.
 */
using Penalty.Rules.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class StrikerViewTests
{
    [Fact]
    public void The_ball_lies_in_the_lowest_band_and_the_goal_mouth_in_the_middle_ones()
    {
        using var range = new ShotRangeFixture();
        var goal = GoalGeometry.Default;
        var ball = range.ToViewport(ShotRangeFixture.Spot);
        var foot = range.ToViewport(goal.Settings.goalPosition);
        var bar = range.ToViewport(goal.Settings.goalPosition + new System.Numerics.Vector3(0, 2.4f, 0));
        var post = range.ToViewport(goal.Settings.goalPosition + new System.Numerics.Vector3(3, 0, 0));
        Assert.Equal(SWIPE_REGION.A, SwipeShape.GetRegion(ball.Y));
        Assert.Equal(SWIPE_REGION.C, SwipeShape.GetRegion(foot.Y));
        Assert.Equal(SWIPE_REGION.D, SwipeShape.GetRegion(bar.Y));
        // A point 3 units to the side of the goal position must lie right of the middle, 0.5, and
        // still short of the right edge, 1.
        Assert.InRange(post.X, 0.6f, 0.95f);
    }
}
