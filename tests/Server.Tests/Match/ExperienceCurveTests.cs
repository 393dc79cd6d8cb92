using Penalty.Server.Content;

namespace Penalty.Tests.Server.Match;

public sealed class ExperienceCurveTests
{
    static readonly ExperienceCurve Curve = new(firstStep: 100, stepGrowth: 50, maxLevel: 3, levelUpGems: 5);

    /// <summary>The account's bar reads its fill in percent, so a level half done is 50, not 0.5.</summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(68, 1, 68)]
    [InlineData(100, 2, 0)]
    [InlineData(175, 2, 50)]
    [InlineData(900, 3, 100)]
    public void TheFillIsThePercentOfTheLevelDone(long xp, int level, float fill)
    {
        Assert.Equal(level, Curve.LevelFor(xp));
        Assert.Equal(fill, Curve.Fill(xp), 3);
    }
}
