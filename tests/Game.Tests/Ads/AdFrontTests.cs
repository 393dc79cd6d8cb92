using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Services.Attribution;
using Penalty.Services.Consent;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Ads;

public sealed class AdFrontTests
{
    [Fact]
    public void AReturnTheGameCausedAsksForNoInterstitialAndOnlyAPlainReturnToAHomeSceneDoes()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        var front = game.Front;
        var interval = TimeSpan.FromSeconds(RemoteConfigPreferences.Instance.GetInterstitialAdIntervalInSecs() + 1);

        // The return from a video clears the cause and asks for nothing.
        front.GetRewardedAd().ShowRewardedAd(() => { });
        game.Seconds(FullScreenAd.RewardSeconds + 0.5);
        game.CloseAd();
        Assert.Null(game.Stage.FullScreen);
        Assert.False(front.RewardedAdClicked);

        // A plain return after the interval: the banner goes with the pause and an interstitial greets the return.
        game.Clock.Advance(interval);
        game.World.SetPaused(true);
        Assert.Null(game.Stage.Banner);
        game.World.SetPaused(false);
        Assert.NotNull(game.Stage.FullScreen);
        game.Seconds(1);
        game.CloseAd();
        Assert.False(front.IsInterstitialAdShowing);
        Assert.Null(game.Stage.FullScreen);

        // Away from the banner scenes a return does nothing.
        game.Practice();
        game.Clock.Advance(interval);
        var resumes = game.Logged("Resuming app");
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Seconds(1);
        Assert.Null(game.Stage.FullScreen);
        Assert.Equal(resumes, game.Logged("Resuming app"));
    }

    [Fact]
    public void APracticeLevelEndAndLeavingPracticeWaitForTheirInterstitial()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        game.Practice();
        var page = game.World.Find<StarGameEndCanvas>(includeInactive: true)!;

        PracticeModeManager.Instance!.SettleLevel(true);
        game.Seconds(1);
        Assert.NotNull(game.Stage.FullScreen);
        Assert.False(page.Node.ActiveSelf);
        game.CloseAd();
        Assert.True(page.completePanel.Node.ActiveSelf);

        // Within the interval the back button leaves at once.
        PracticeModeManager.Instance.BackButtonFunction();
        game.Flow.Settle();
        Assert.Null(game.Stage.FullScreen);
        Assert.Equal(Scenes.GAME_START, game.Flow.Manager.ActiveScene);
    }

    [Fact]
    public void TheAttributionStartsFromTheLiveManagerOrFromOneMadeWhenNoneIsLive()
    {
        using var game = new AdGame();
        var starts = () => game.Analytics.Events.Where(e => e.Name == LoggedAttribution.StartEvent).ToList();
        var live = game.World.Find<AttributionManager>()!;
        Assert.Same(live, AttributionManager.Instance);
        var start = Assert.Single(starts()).Parameters;
        Assert.Equal(["production", "verbose"], start.Take(2).Select(p => p.TextValue));
        Assert.Equal(1, start[2].IntegerValue);

        game.World.DestroyImmediate(live.Node);
        var made = AttributionManager.Instance;
        Assert.NotSame(live, made);
        Assert.Same(made, AttributionManager.Instance);
        game.Seconds(0.1);
        Assert.True(made.Node.ActiveInHierarchy);
        Assert.Equal(2, starts().Count);
    }

    /// <summary>Back on the level end's ad closes the ad and goes no further: the practice scene under it stays
    /// and shows the level end. Over the level end it closes a popup first (the rating prompt), and with none
    /// open it leaves practice.</summary>
    [Fact]
    public void TheBackKeyClosesAFullScreenAdAndReachesNothingUnderIt()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        game.Practice();
        var page = game.World.Find<StarGameEndCanvas>(includeInactive: true)!;
        PracticeModeManager.Instance!.SettleLevel(true);
        game.Seconds(1);
        Assert.NotNull(game.Stage.FullScreen);

        game.Back();
        game.Flow.Settle();
        Assert.Null(game.Stage.FullScreen);
        Assert.Equal(Scenes.PRACTICE_MODE, game.Flow.Manager.ActiveScene);
        game.Seconds(1);
        Assert.True(page.completePanel.Node.ActiveInHierarchy);

        var layer = DependencyManager.instance!;
        layer.Open(new Node("Prompt").With(new UiRect()));
        game.Seconds(1);
        game.Back();
        game.Flow.Settle();
        game.Seconds(1);
        Assert.DoesNotContain(layer.Stack, p => p.IsAlive);
        Assert.Equal(Scenes.PRACTICE_MODE, game.Flow.Manager.ActiveScene);

        game.Back();
        game.Flow.Settle();
        Assert.Equal(Scenes.GAME_START, game.Flow.Manager.ActiveScene);
    }
}
