/*
 * Checks the goal's fixed geometry and the questions asked of it. Three nested boxes around the
 * frame line decide whether a point of the goal plane is inside, on the frame or out, and further
 * lookups name the pole that was hit or the target that was reached. The tests share one default
 * geometry and only read it.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class GoalGeometryTests
{
    static readonly GoalGeometry goal = GoalGeometry.Default;

    [Fact]
    public void TheBoxesLieAPoleAndABallAroundTheFrameLines()
    {
        // Inner and outer lie 0.18 either side of the middle line: 3 - 0.18 = 2.82 and 2.4 + 0.18
        // = 2.58.
        AssertBox(new GoalBox(-3, 3, 2.4f), goal.Middle);
        AssertBox(new GoalBox(-2.82f, 2.82f, 2.22f), goal.Inner);
        AssertBox(new GoalBox(-3.18f, 3.18f, 2.58f), goal.Outer);
        Assert.Equal(new Vector3(-4.5f, 0, 52.45f), goal.Limits[0]);
        Assert.Equal(new Vector3(4.5f, 4, 52.45f), goal.Limits[3]);
        // DotCoordinate is signed, so these values also fix which way each plane faces; a flipped
        // normal would give -2 here.
        Assert.Equal(2, Plane.DotCoordinate(goal.backPlane, new Vector3(0, 1, 52.45f)), 0.001f);
        Assert.Equal(1, Plane.DotCoordinate(goal.leftPlane, new Vector3(-2, 1, 53)), 0.001f);
        Assert.Equal(1, Plane.DotCoordinate(goal.rightPlane, new Vector3(2, 1, 53)), 0.001f);
        Assert.Equal(0.6f, Plane.DotCoordinate(goal.topPlane, new Vector3(0, 3, 53)), 0.001f);
    }

    static void AssertBox(GoalBox expected, GoalBox actual)
    {
        Assert.Equal(expected.Left, actual.Left, 0.0001f);
        Assert.Equal(expected.Right, actual.Right, 0.0001f);
        Assert.Equal(expected.Top, actual.Top, 0.0001f);
    }

    /// <summary>
    /// Regions are tried from the inside out and an edge belongs to the inner one: x = 3 is
    /// COLLIDE_IN, 3.1 lies between 3 and 3.18 and is COLLIDE_OUT. Below the ground is OUT.
    /// </summary>
    [Theory]
    [InlineData(0, 1, BallRegion.INSIDE)]
    [InlineData(-2.82f, 2.22f, BallRegion.INSIDE)] // edges count as inside
    [InlineData(2.9f, 1, BallRegion.COLLIDE_IN)]
    [InlineData(3, 2.4f, BallRegion.COLLIDE_IN)]
    [InlineData(3.1f, 1, BallRegion.COLLIDE_OUT)]
    [InlineData(0, 2.58f, BallRegion.COLLIDE_OUT)]
    [InlineData(3.2f, 1, BallRegion.OUT)]
    [InlineData(0, -0.01f, BallRegion.OUT)]
    public void PointsOfTheGoalPlaneAreClassedAgainstTheFrame(float x, float y, BallRegion expected) =>
        Assert.Equal(expected, goal.GetRegionInGoal(x, y));

    [Fact]
    public void FramePartsAndTargets()
    {
        Assert.Equal(SubCollisions.TOP_POLE, goal.GetRegionInRegion2(0, 2.3f, 0));
        Assert.Equal(SubCollisions.LEFT_POLE, goal.GetRegionInRegion2(-2.9f, 1, -0.1f));
        Assert.Equal(SubCollisions.RIGHT_POLE, goal.GetRegionInRegion2(2.9f, 1, 0));

        Vector2[] targets = [new(-2, 1), new(2, 1.5f)];
        Assert.False(goal.GetBallInTarget(2, 1.5f, 2.45f, 1.5f));
        Assert.Equal(1, goal.GetTargetIndex(2.2f, 1.3f, targets));
        // Region 3 is for a point 0.2 from the first target. Zero means no target was reached,
        // which is also the answer for an empty list.
        Assert.Equal(3, goal.GetRegionOnTarget(-2, 1.2f, targets));
        Assert.Equal(0, goal.GetRegionOnTarget(0, 1, targets));
        Assert.Equal(0, goal.GetRegionOnTarget(0, 1, []));
    }
}
