/*
 * Checks how the header's experience bar animates, by advancing the world's clock and reading the
 * fill and the level text at chosen moments. Each test calls UpdateUserLevelXP once, with the
 * progress in percent, so every assert depends on the sum of the steps before it.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Profile;

public sealed class HeaderBarTests
{
    static TopPanelUserSetter Block(TestWorld world, float fill, string level) => world.Add(new TopPanelUserSetter
    {
        userNameField = new Node("Name").Add(new Text()),
        levelField = new Node("Level").Add(new Text { Content = level }),
        fillImage = new Node("Bar").Add(new Image { Type = ImageType.Filled, FillAmount = fill }),
    });

    [Fact]
    public void ALevelGainFillsTheBarInHalfAPhaseHoldsItPausesAndGrowsFromEmpty()
    {
        using var world = new TestWorld();
        var block = Block(world, 0.8f, "3");
        block.UpdateUserLevelXP(4, 30);

        // Counted from the call: full at 0.6 s and still at 0.9 s, empty with the new level at 1.2
        // s and 1.45 s, then 30 percent by 2.65 s.
        world.Seconds(0.6);
        Assert.Equal((1f, "3"), (block.fillImage.FillAmount, block.levelField.Content));
        world.Seconds(0.3);
        Assert.Equal(1f, block.fillImage.FillAmount);
        world.Seconds(0.3);
        Assert.Equal((0f, "4"), (block.fillImage.FillAmount, block.levelField.Content));
        world.Seconds(0.25);
        Assert.Equal(0f, block.fillImage.FillAmount);
        world.Seconds(1.2);
        Assert.Equal(0.3f, block.fillImage.FillAmount, 4);
    }

    [Fact]
    public void AGainWithinTheLevelGrowsOverOnePhaseAndKeepsTheLevel()
    {
        using var world = new TestWorld();
        var block = Block(world, 0.3f, "3");
        block.UpdateUserLevelXP(3, 80);

        // Half way from 0.3 to 0.8 is 0.55 on a straight line; the range allows some slack.
        world.Seconds(0.5);
        Assert.InRange(block.fillImage.FillAmount, 0.45f, 0.65f);
        world.Seconds(0.6);
        Assert.Equal((0.8f, "3"), (block.fillImage.FillAmount, block.levelField.Content));
    }
}
