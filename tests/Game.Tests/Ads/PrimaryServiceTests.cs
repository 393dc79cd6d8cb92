/*
 * Follows the first ad service through its life behind game.Front: starting, loading, showing,
 * failing, retrying and giving way to the second service. Most tests begin with Ready, which
 * accepts consent and plays long enough for the ads to load, then set FirstSettings to force
 * failures. Waiting is done in two ways: game.Seconds plays the game so that loads and callbacks
 * happen, while game.Clock.Advance moves the clock that the interstitial interval is measured on.
 * Player details are static, so tests that set them put fresh ones back.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services.Consent;
using SpinWheel = Penalty.Game.Ui.PopUpType.PopUpTypeEnum;

namespace Penalty.Tests.Game.Ads;

public sealed class PrimaryServiceTests
{
    const InterstitialAdTransition Misc = InterstitialAdTransition.OTHER_MISC_TRANSITIONS;

    /// <summary>
    /// Returns a game at the home screen with consent accepted and two seconds played, enough for
    /// the first ads to load. The caller owns it and has to dispose of it.
    /// </summary>
    static AdGame Ready()
    {
        var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        return game;
    }

    [Fact]
    public void InterstitialsKeepTheirIntervalFromTheLastCloseAndFromARewardedVideoButNotFromAFailure()
    {
        using var game = Ready();
        var ad = game.Front.GetInterstitial();
        var went = 0;
        ad.ShowInterstitialAd(() => went++, Misc);
        Assert.NotNull(game.Stage.FullScreen);
        Assert.Equal(0, went);
        game.CloseAd();
        Assert.Equal(1, went);
        game.Seconds(2);

        // Exactly the stored interval after the close: still held back, and the caller goes on.
        var interval = RemoteConfigPreferences.Instance.GetInterstitialAdIntervalInSecs();
        // Playing the game has already used up part of the interval, so only the rest is added.
        // With an interval of 15 seconds and 2 gone since the close, the clock moves by 13 and
        // lands exactly on the limit.
        game.Clock.Advance(TimeSpan.FromSeconds(interval) - (game.Clock.Now - LastClose(game)));
        ad.ShowInterstitialAd(() => went++, Misc);
        Assert.Equal(2, went);
        Assert.Null(game.Stage.FullScreen);

        // One more second puts the request past the interval, but the show is made to fail. The
        // caller still goes on, and the failure does not restart the interval: after time for a
        // new load, the next request shows an ad.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.FirstSettings.FailShow = true;
        ad.ShowInterstitialAd(() => went++, Misc);
        game.Seconds(1);
        Assert.Equal(3, went);
        game.FirstSettings.FailShow = false;
        game.Seconds(2);
        ad.ShowInterstitialAd(() => went++, Misc);
        Assert.NotNull(game.Stage.FullScreen);
        game.CloseAd();
        Assert.Equal(4, went);

        // The interval since the last interstitial is over, so one would be due. Closing a
        // rewarded video starts the wait anew, and the request only runs its callback.
        game.Clock.Advance(TimeSpan.FromSeconds(interval + 1));
        game.Front.GetRewardedAd().ShowRewardedAd(() => { });
        game.CloseAd();
        ad.ShowInterstitialAd(() => went++, Misc);
        Assert.Equal(5, went);
        Assert.Null(game.Stage.FullScreen);
    }

    /// <summary>
    /// The shown time is kept as local time. Adding the zone's offset and converting to UTC lets it
    /// be subtracted from Clock.Now.
    /// </summary>
    static DateTime LastClose(AdGame game) =>
        new DateTimeOffset(PrimaryMediationManager.Instance.GetInterstitialAd().InterstitialShownTime,
            game.Clock.LocalTimeZone.BaseUtcOffset).UtcDateTime;

    /// <summary>
    /// Records the popup's calls in order, so a test can count how often the claim came.
    /// </summary>
    sealed class Bonus : IPopUpActionsParams
    {
        public readonly List<string> Calls = [];
        public void OnRewardedWatched(bool status) => Calls.Add("watched " + status);
        public void ClaimButtonFunction() => Calls.Add("claim");
        public void BackToHome() => Calls.Add("home");
    }

    [Fact]
    public void ABonusForAVideoPaysOnceWhenWatchedToTheEndAndNothingWhenClosedEarly()
    {
        using var game = Ready();
        // The popup pays into the static player details. Keeping the same object in account lets
        // the test read the balance directly.
        var account = DataManager.UIData.playerDetails = new UserDetails { currentCoins = 1000, totalCoins = 1000 };
        var bonus = new Bonus();
        var popup = RewardPopUpManager.Instance!.ShowCoinsPopup(SpinWheel.SPIN_WHEEL, bonus, null, 100)!;
        game.Seconds(1);

        // Closing one second before the reward is due leaves the 1000 coins alone and makes no
        // claim.
        popup.popUpButton.Press();
        Assert.True(game.Stage.FullScreen!.Rewarded);
        game.Seconds(FullScreenAd.RewardSeconds - 1);
        game.CloseAd();
        Assert.Equal(1000, account.currentCoins);
        Assert.DoesNotContain("claim", bonus.Calls);

        // Two seconds let the next video load. Watching past RewardSeconds pays once, 300 coins
        // for this popup opened with 100, and pressing the button again afterwards changes
        // nothing.
        game.Seconds(2);
        popup.popUpButton.Press();
        game.Seconds(FullScreenAd.RewardSeconds + 0.5);
        Assert.True(game.Stage.FullScreen!.RewardPaid);
        game.CloseAd();
        Assert.Equal(1300, account.currentCoins);
        Assert.Equal(1, bonus.Calls.Count(c => c == "claim"));
        popup.popUpButton.Press();
        game.Seconds(FullScreenAd.RewardSeconds + 1);
        Assert.Equal(1300, account.currentCoins);
        DataManager.UIData.playerDetails = new UserDetails();
    }

    [Fact]
    public void EachArrivalHomeStartsTheServiceAgainWithOneCompletionOnly()
    {
        using var game = Ready();
        for (var i = 0; i < 2; i++)
        {
            game.Practice();
            game.Home();
            game.Seconds(2);
        }
        // Ready makes the first start and the loop two more. Handlers left over from earlier
        // starts would answer again and push the count above 3.
        Assert.Equal(3, game.Logged("The first ad service has started"));
    }

    [Fact]
    public void AFailedLoadIsTriedAgainAfterAGrowingWaitThatAResetCallsOff()
    {
        // The wait doubles with each attempt, from 2 seconds up to 64 at the sixth, and stays
        // there.
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], Enumerable.Range(1, 7).Select(RetryDelay.SecondsFor));
        using var game = new AdGame();
        // Set before consent is given, because the first load begins with the service.
        game.FirstSettings.FailLoad = true;
        game.HomeWithConsent(ConsentDecision.Accepted);
        // Failures come at about 1.1, 3.9 and 8.7 seconds: each load takes 0.8, the waits 2 and 4.
        game.Seconds(10);
        var interstitial = game.First.GetInterstitialAd();
        Assert.Equal(3, interstitial.retryAttempt);
        Assert.Equal(3, game.Logged("Interstitial ad failed to load"));

        // The third failure leaves an 8 second wait pending. The 70 seconds played after the reset
        // outlast even the longest wait of 64, so a retry that survived would show up as another
        // load.
        game.First.Reset();
        var loads = game.Services.First.Network.Loads;
        game.Seconds(70);
        Assert.Equal(loads, game.Services.First.Network.Loads);
        Assert.False(game.First.IsInitialized());
    }

    [Fact]
    public void AnAdFreeAccountGetsNoBannerAndNoInterstitialButCanWatchVideos()
    {
        using var game = new AdGame();
        // Set before the arrival home, so that the account is already ad-free when the service
        // starts and the banner would load.
        DataManager.UIData.playerDetails = new UserDetails { isAdDisabled = true };
        try
        {
            game.HomeWithConsent(ConsentDecision.Accepted);
            game.Seconds(2);
            Assert.Null(game.Stage.Banner);
            var went = false;
            game.Front.GetInterstitial().ShowInterstitialAd(() => went = true, Misc);
            Assert.True(went);
            Assert.Null(game.Stage.FullScreen);
            game.Front.GetRewardedAd().ShowRewardedAd(() => { });
            Assert.NotNull(game.Stage.FullScreen);
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave an ad-free account
            // behind for other tests.
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    [Fact]
    public void SwitchingToTheSecondServiceDropsTheFirstsBannerAndHandlersAndBack()
    {
        using var game = Ready();
        Assert.NotNull(game.Stage.Banner);
        game.Front.OnAdMediationStatusChange(false);
        game.Seconds(2);
        var first = game.Services.First;
        Assert.False(game.First.IsInitialized());
        Assert.False(game.First.HoldsAds);
        // The service's ad objects outlive the switch, so a handler still attached would go on
        // reacting for a service no longer in use.
        Assert.Equal(0, first.Interstitial.HandlerCount + first.Rewarded.HandlerCount + first.Banner.HandlerCount);
        Assert.True(game.Second.IsInitialized());
        Assert.NotNull(game.Stage.Banner);
        Assert.IsType<SecondaryBannerAd>(game.Front.GetBannerAd());

        game.Front.OnAdMediationStatusChange(true);
        game.Seconds(2);
        Assert.False(game.Second.IsInitialized());
        Assert.False(game.Second.HoldsAds);
        Assert.True(game.First.IsInitialized());
        Assert.True(first.Interstitial.HandlerCount > 0);
        // Asking for the service already in use is only logged as no change.
        game.Front.OnAdMediationStatusChange(true);
        Assert.Equal(1, game.Logged("No change in mediation status"));
    }

    [Fact]
    public void TheFrontStartsTheServiceInUseAndATappedBannerAsksForNoInterstitialOnTheReturn()
    {
        using var game = new AdGame();
        Assert.False(game.Front.IsAdsInitialized());
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        Assert.True(game.Front.IsAdsInitialized());

        var banner = game.First.GetBannerAd();
        Assert.True(banner.IsBannerCreated);
        // With the view destroyed directly, the service still runs; calling InitializeAds on the
        // front again has to build a new banner.
        banner.DestroyBannerView();
        Assert.False(banner.IsBannerCreated);
        Assert.Null(game.Stage.Banner);
        game.Front.InitializeAds();
        game.Seconds(2);
        Assert.True(banner.IsBannerCreated);
        Assert.NotNull(game.Stage.Banner);

        // The interval is passed first, so that it cannot be what holds the interstitial back.
        // Pausing and resuming plays the trip to the advertiser; BannerClicked suppresses the ad
        // on the return and is then cleared.
        game.Clock.Advance(TimeSpan.FromSeconds(RemoteConfigPreferences.Instance.GetInterstitialAdIntervalInSecs() + 1));
        game.Stage.Banner!.GetAllInChildren<Penalty.Engine.Ui.Button>().First().Press();
        Assert.Equal(1, game.Logged("Banner ad clicked"));
        Assert.True(game.Front.BannerClicked);
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Seconds(1);
        Assert.Null(game.Stage.FullScreen);
        Assert.False(game.Front.BannerClicked);
    }

    [Fact]
    public void AVideoThatFailsToShowBringsTheNoticeAndIsLoadedAgain()
    {
        using var game = Ready();
        var rewarded = game.First.GetRewardedAd();
        Assert.True(rewarded.IsRewardedAdLoaded());
        game.FirstSettings.FailShow = true;
        // Ready has already loaded a video. The count is taken before the failed show, so the one
        // extra load can only be the reload that follows it.
        var loads = game.Services.First.Network.Loads;
        var watched = false;
        rewarded.ShowRewardedAd(() => watched = true);
        game.Seconds(0.2);

        Assert.False(watched);
        Assert.Equal(1, game.Logged("Rewarded ad failed to display with error: "));
        Assert.True(game.ToastSays("Rewarded ad loading."));
        Assert.Equal(loads + 1, game.Services.First.Network.Loads);
    }
}
