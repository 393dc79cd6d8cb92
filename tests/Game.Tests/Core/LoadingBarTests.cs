/*
 * Checks two timed pieces of loading UI by stepping game time by hand and reading fill amounts,
 * text and flags between steps. The bar test drives a whole FlowGame to its loading scene and
 * starts runs through the CanvasManager found there, while the ring test needs only a bare
 * TestWorld with one image. Because time is stepped, each expected value follows from the seconds
 * run so far.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class LoadingBarTests
{
    [Fact]
    public void OnTheLoadingSceneTheBarReachesItsEndAfterThreeSecondsAndRaisesItsEventOnce()
    {
        using var game = new FlowGame();
        game.Settle();
        var bar = game.World.Find<LoadingScreenBar>()!;
        var canvas = game.World.Find<Penalty.Game.SignIn.Loading.CanvasManager>()!;
        var text = bar.loadingText!;
        // The loading screen's free run stops somewhere from two thirds to five sixths of the bar; the full run
        // is timed from an empty bar after it.
        canvas.StartFreeLoadingBar();
        // The free run has stopped by 2.6 s, so the further 0.2 s must leave the fill unchanged.
        game.Seconds(2.6);
        var stopped = bar.FillAmount;
        Assert.InRange(stopped, 0.6f, 2.5f / 3 + 0.02f);
        game.Seconds(0.2);
        Assert.Equal(stopped, bar.FillAmount);
        bar.ResetBar();
        var raised = 0;
        var done = new ActionManager();
        done.AddSingleAction(() => raised++);
        // The words before the percentage are the "Language" table's, read from the content folder.
        Assert.StartsWith("Loading... ", text.Content);
        // Replacing the table before the run starts shows that the bar looks its words up again,
        // since the final text begins with "Laden".
        game.World.SetService(StringTable.FromJson(StringTable.LanguageName, """{ "LOADING": "Laden " }"""));

        canvas.StartLoading(done);
        game.Seconds(2.9);
        Assert.Equal(0, raised);
        // 2.9 s of a 3 s run is about 0.97, so the event must still be pending.
        Assert.InRange(bar.FillAmount, 0.9f, 0.99f);

        game.Seconds(0.2);
        Assert.Equal(1, raised);
        Assert.Equal(1, bar.FillAmount);
        Assert.Equal("Laden 100%", text.Content);
        game.Seconds(1);
        Assert.Equal(1, raised);
        Assert.True(bar.BarFilled);
    }

    [Fact]
    public void TheRingFillsClockwiseForASecondThenEmptiesTheOtherWay()
    {
        using var test = new TestWorld();
        var image = test.Add(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360 });
        image.Node.Add(new UpdatingRoundCircle());

        test.Seconds(0.5);
        Assert.Equal(0.5f, image.FillAmount, 2);
        // 1.05 s in total is just past the full ring, where the direction flips; 1.55 s is about
        // half emptied, and 2.15 s is into the next clockwise fill.
        test.Seconds(0.55);
        Assert.False(image.FillClockwise);
        test.Seconds(0.5);
        Assert.InRange(image.FillAmount, 0.4f, 0.6f);
        test.Seconds(0.6);
        Assert.True(image.FillClockwise);
    }
}
