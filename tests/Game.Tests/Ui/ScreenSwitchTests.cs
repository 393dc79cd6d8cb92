/*
 * Tests how screens are switched and brought in: the entry animations a ScreenManager plays, the
 * loading done by ScreenTransitionManager, the choice between striker and keeper, and the fade
 * from black. Each test builds its own TestWorld and steps its frames by hand. CountingAnimation
 * stands in for real animations, so a test decides when one finishes. Screen loads come back from
 * another thread, so those tests step frames through FramesUntil instead of for a fixed time.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Ui;

public class ScreenSwitchTests
{
    /// <summary>
    /// Never finishes by itself: the owner sees a completion only when a test calls Finish. The
    /// callback overloads throw, so a screen that used them would fail the test.
    /// </summary>
    sealed class CountingAnimation : ScreenAnimations
    {
        public int Plays, Resets;

        public override void PlayAnim() => Plays++;
        public override void PlayAnim(Action callBack) => throw new NotSupportedException();
        public override void ResetAnim() => Resets++;
        public override void ResetAnim(Action callBack) => throw new NotSupportedException();

        public void Finish() => ReportCompletion();
    }

    [Fact]
    public void ASuppressedAnimationIsSkippedButCountsTowardsTheWhole()
    {
        using var test = new TestWorld();
        CountingAnimation[] parts = [new(), new(), new()];
        var screen = test.Add(new ScreenManager
        {
            screenAnimationComponent = [.. parts.Select(p => new ScreenManager.ScreenAnimationComponent(p, false))],
        });
        foreach (var part in parts) screen.Node.Add(part);

        screen.SuppressAnimation(parts[1], true);
        screen.SetTransition(true);

        Assert.Equal([1, 0, 1], parts.Select(p => p.Plays));
        // The suppressed part is reset instead of played.
        Assert.Equal(1, parts[1].Resets);
        parts[0].Finish();
        parts[2].Finish();
        // Two reports out of three parts are not enough, so the suppressed part still counts in
        // the total without reporting for itself. The second report from the last part makes three
        // and completes the screen: reports are counted, not who sent them.
        Assert.False(screen.hasCompleted);
        parts[2].Finish();
        Assert.True(screen.hasCompleted);
    }

    [Fact]
    public void TwoRequestsInOneFrameLoadOneScreenAndBothReturnTheScreenBefore()
    {
        using var test = new TestWorld();
        var catalog = new AssetCatalog(test.World.Log);
        test.World.SetService(catalog);
        var builds = 0;
        CountingAnimation entry = new();
        catalog.Register(TabsSwitchAssets.TabObjects[(int)Tabs.HOME], () => new ScreenTemplate(() =>
        {
            // Counts how often the template is built, so two requests that each loaded a screen
            // would show as 2.
            builds++;
            entry = new CountingAnimation();
            return new Node("Home").With(new ScreenManager { screenAnimationComponent = [new(entry, false)] })
                .With(entry);
        }));
        var parent = test.Scene.Add(new Node("Panel"));
        var switcher = test.Add(new ScreenTransitionManager());

        // No frame runs between the two requests, so both fall in one frame. Both return null
        // because no screen was there before.
        Assert.Null(switcher.SetScreen(Tabs.HOME, parent));
        Assert.Null(switcher.SetScreen(Tabs.HOME, parent));
        FramesUntil(test, () => entry.Plays > 0);

        var home = Assert.Single(parent.Children);
        Assert.Equal((1, home, 1), (builds, switcher.previousScreen, entry.Plays));

        // No asset is registered for the shop, so its load fails. The call still returns the home
        // screen, which is then removed, leaving the panel empty.
        Assert.Same(home, switcher.SetScreen(Tabs.SHOP, parent));
        FramesUntil(test, () => test.World.Log.Lines.Contains("Couldn't load the prefab."));
        Assert.False(home.IsAlive);
        Assert.Empty(parent.Children);
        Assert.Contains("Couldn't load the prefab.", test.World.Log.Lines);

        // 42 is no tab, so this must end in a logged message and not in an exception.
        switcher.SetScreen((Tabs)42, parent);
        test.Seconds(0.2);
        Assert.Contains("Unexpected game object requested", test.World.Log.Lines);
    }

    /// <summary>Assets load off the main thread, so frames run until the load has come back, in real time.
    /// </summary>
    static void FramesUntil(TestWorld test, Func<bool> done)
    {
        // The limit is in real time because the load runs beside the game; counting game time
        // could give up while it is still on its way.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline) test.World.Frame(0.05);
        Assert.True(done(), "the screen load did not come back");
    }

    [Fact]
    public void TheKeeperIsShownOnlyWhenBothCharactersAreThere()
    {
        using var test = new TestWorld();
        var striker = test.Scene.Add(new Node("Striker"));
        var registry = test.Add(new GameStartDependencyManager { Striker = striker });

        registry.SetKeeper(true);
        // With no keeper registered, asking for one must leave the striker visible, or nobody
        // would be shown.
        Assert.True(striker.ActiveSelf);

        registry.Keeper = test.Scene.Add(new Node("Keeper"));
        registry.SetKeeper(true);
        Assert.Equal((false, true), (striker.ActiveSelf, registry.Keeper.ActiveSelf));
        Assert.Same(registry, GameStartDependencyManager.Instance);
    }

    [Fact]
    public void TheHalfTransitStartsBlackWaitsAMomentAndFadesToClearOverItsRate()
    {
        using var test = new TestWorld();
        var node = test.Scene.Add(new Node("Transit"));
        var image = node.Add(new Engine.Ui.Image());
        var transit = node.Add(new HalfTransit { rate = 1 });
        // Black as soon as the component is added, before the transit is started, so the scene
        // behind is never glimpsed.
        Assert.Equal(SkiaSharp.SKColors.Black, image.Color);

        transit.StartHalfTransit();
        test.Seconds(0.25);
        // Still fully opaque after a quarter of a second, which shows the wait before the fade.
        Assert.Equal(255, image.Color.Alpha);
        test.Seconds(0.6);
        // At 0.85 seconds about half of the one-second fade is done, so alpha is near 128. Only
        // alpha changes; the colour stays black.
        Assert.InRange(image.Color.Alpha, 100, 155);
        Assert.Equal((0, 0, 0), (image.Color.Red, image.Color.Green, image.Color.Blue));
        test.Seconds(1);
        Assert.InRange(image.Color.Alpha, 0, 15);
    }
}
