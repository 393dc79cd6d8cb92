/*
 * Plays a TransitionScreen once over an Image and samples it at set times, counting how often its
 * action runs while the screen darkens, holds and clears.
 */
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Match;

public sealed class TransitionScreenTests
{
    [Fact]
    public void TheActionRunsOnceInTheBlackHoldAndTheScreenClearsAfterwards()
    {
        using var world = new TestWorld();
        var node = world.Scene.Add(new Engine.Node("Fade")).With(new Image());
        var screen = node.Add(new TransitionScreen());
        var runs = 0;
        screen.PlayAnimation(() => runs++);

        world.Seconds(0.5);
        Assert.InRange(screen.Alpha, 0.4f, 0.6f);
        Assert.Equal(0, runs);
        // This makes 1.1 s in all, when the screen must be fully black; the action is checked at
        // 1.4 s.
        world.Seconds(0.6);
        Assert.Equal(1, screen.mode);
        Assert.Equal(255, node.Require<Image>().Color.Alpha);
        world.Seconds(0.3);
        Assert.Equal(1, runs);
        world.Seconds(1.5);
        Assert.Equal(1, runs);
        Assert.False(screen.fade);
        Assert.Equal(0, node.Require<Image>().Color.Alpha);
    }
}
