/*
 * Checks the reading of HTML colour texts and two facts about the table of special shot colours.
 */
using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

public class ColorTests
{
    [Theory]
    [InlineData("#FF3375", 1, 0.2f, 0.459f, 1)]
    [InlineData("#ff337580", 1, 0.2f, 0.459f, 0.502f)]
    [InlineData("#F0A", 1, 0, 0.667f, 1)]
    [InlineData("navy", 0, 0, 0.502f, 1)]
    [InlineData("FF3375", 1, 1, 1, 1)]
    [InlineData("#GG0000", 1, 1, 1, 1)]
    [InlineData("", 1, 1, 1, 1)]
    public void HtmlColourTextsReadToWithinOneStepAndAnythingElseIsWhite(string hex, float r, float g, float b, float a)
    {
        var color = Constants.ColorFromHex(hex);
        // The distance spans all four channels and must stay under about 0.0078, which absorbs the
        // rounded expected values: hex 75 is 117 / 255 = 0.4588, given as 0.459. Unreadable texts
        // must come out as opaque white.
        Assert.True(Vector4.Distance(new Vector4(r, g, b, a), color) < 2 / 255f, $"{hex} gave {color}");
    }

    [Fact]
    public void TheSwitchAndPowerShotsShareTheirRingColour()
    {
        Assert.Equal(Constants.SPECIAL_SHOT_COLOR_CODE[4], Constants.SPECIAL_SHOT_COLOR_CODE[7]);
        Assert.Equal(12, Constants.SPECIAL_SHOT_COLOR_CODE.Count);
    }
}
