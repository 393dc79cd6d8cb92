/*
 * Checks how the fixed canvas is scaled and centred in a window, with points mapped both ways, and
 * that hovering moves the pointer without counting as a touch.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Input;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)]
    [InlineData(1080, 2400, 1, 0, 240)]
    public void TheCanvasFitsWholeAndCentred(int width, int height, float scale, float x, float y)
    {
        // The smaller of the two ratios wins: 1920 by 1080 gives 1080 / 1920 = 0.5625, a canvas
        // 607.5 wide and (1920 - 607.5) / 2 = 656.25 on each side.
        var box = Letterbox.For(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        Assert.Equal(new Vector2(width / 2f, height / 2f), box.ToWindow(Screen.ReferenceSize / 2));
        Assert.Equal(new Vector2(100, 200), box.ToCanvas(box.ToWindow(new Vector2(100, 200))));
    }

    [Fact]
    public void HoverMovesThePointerWithoutTouching()
    {
        var input = new Penalty.Engine.Input();
        input.FeedHover(new Vector2(10, 20));
        input.BeginFrame();
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
        Assert.Equal(0, input.TouchCount);
    }
}
