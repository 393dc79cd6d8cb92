/*
 * Checks the easing functions by calling Easing.Evaluate directly: their end points, known values
 * in between, and the overshoot of the back curves.
 */
using Penalty.Engine;

namespace Penalty.Tests.Engine.Tweening;

public class EasingTests
{
    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Listing the enum covers a newly added ease without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0)) < 1e-4, $"{ease} at 0");
            Assert.True(Math.Abs(Easing.Evaluate(ease, 1) - 1) < 1e-4, $"{ease} at 1");
        }
    }

    /// <summary>
    /// OutQuint is 1 - 0.5^5 = 0.96875, and InCirc is 1 - √(1 - 0.36) = 0.2. InBounce mirrors
    /// OutBounce: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3, 0.5f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void MidpointsMatchTheirFormulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackCurvesLeaveTheRangeOnTheirSide()
    {
        // The ends are left out because they are fixed at 0 and 1; the peak passes them by about a
        // tenth.
        var outBack = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        var inBack = Enumerable.Range(1, 99).Min(i => Easing.Evaluate(Ease.InBack, i / 100f));
        Assert.InRange(outBack, 1.09f, 1.11f);
        Assert.InRange(inBack, -0.11f, -0.09f);
    }
}
