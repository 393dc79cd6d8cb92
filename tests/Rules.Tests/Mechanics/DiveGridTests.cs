/*
 * Checks how a ball's position, or a swipe's angle when the goal is missed, is turned into a
 * keeper's dive. Positions are measured in bands, twenty columns across the goal's width and ten
 * rows up its height, and GetKeeperAnim looks up the dive for the band. GetSwipeAnimsOut works
 * from the angle alone.
 */
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class DiveGridTests
{
    static readonly GoalLimits goal = ShotTuning.Default.goal;
    static readonly float column = goal.goalWidth / 20;
    static readonly float row = goal.goalHeight / 10;

    [Theory]
    [InlineData(0, 0, Anims.P)] // at the keeper's feet
    [InlineData(9, 0, Anims.M)] // far out along the ground
    [InlineData(0, 9, Anims.D)] // straight over the keeper
    [InlineData(9, 9, Anims.A)] // the top corner
    [InlineData(1, 5, Anims.H)] // at the keeper's chest
    [InlineData(4, 4, Anims.J)]
    [InlineData(7, 6, Anims.E)]
    [InlineData(3, 7, Anims.G)]
    [InlineData(2, 5, Anims.Q)]
    [InlineData(40, 40, Anims.A)] // beyond the last bands: the outermost and the top
    public void TheGridMapsBandsToDives(float columns, float rows, Anims expected)
    {
        // Adding half a band puts the point in the middle of its cell, where rounding cannot tip
        // it into the next one.
        var (x, y) = ((columns + 0.5f) * column, (rows + 0.5f) * row);
        Assert.Equal(expected, KeeperAnimConstants.GetKeeperAnim(x, y, 51.45f, goal));
        // Both signs are dropped, so the grid is mirrored, and the depth (51.45 or 0) has no
        // effect on the result.
        Assert.Equal(expected, KeeperAnimConstants.GetKeeperAnim(-x, -y, 0, goal));
    }

    [Fact]
    public void BandEdgesBelongToTheOuterBandAndNonsenseIsOut()
    {
        // A band includes its inner edge: exactly two columns out is already band 2 and gives O,
        // while 0.001 less is band 1 and gives P.
        Assert.Equal(Anims.O, KeeperAnimConstants.GetKeeperAnim(2 * column, 0, 0, goal));
        Assert.Equal(Anims.P, KeeperAnimConstants.GetKeeperAnim(2 * column - 0.001f, 0, 0, goal));
        Assert.Equal(Anims.M, KeeperAnimConstants.GetKeeperAnim(9 * column, 0, 0, goal));
        Assert.Equal(Anims.OUT, KeeperAnimConstants.GetKeeperAnim(float.PositiveInfinity, 1, 0, goal));
        Assert.Equal(Anims.OUT, KeeperAnimConstants.GetKeeperAnim(1, float.NaN, 0, goal));
        // Bands are fractions of the goal's size, so a goal of zero width has none and the answer
        // is OUT.
        Assert.Equal(Anims.OUT, KeeperAnimConstants.GetKeeperAnim(1, 1, 0, goal with { goalWidth = 0 }));
    }

    /// <summary>
    /// The upper bound of the first sector is inclusive: 20 still gives E and 20.01 gives A.
    /// Negative angles are accepted, and -0.5 gives the same dive as 340.
    /// </summary>
    [Theory]
    [InlineData(20, Anims.E)]
    [InlineData(20.01f, Anims.A)]
    [InlineData(60, Anims.A)]
    [InlineData(75, Anims.B)]
    [InlineData(90, Anims.D)]
    [InlineData(105, Anims.B)]
    [InlineData(250, Anims.M)]
    [InlineData(-90, Anims.P)]
    [InlineData(340, Anims.E)]
    [InlineData(-0.5f, Anims.E)]
    public void AMissedGoalPicksItsDiveByTheSwipesAngle(float angle, Anims expected) =>
        Assert.Equal(expected, AnimData.GetSwipeAnimsOut(angle));
}
