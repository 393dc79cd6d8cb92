using Penalty.Game.Ads;
using Penalty.Services.Consent;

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
}
