/*
 * Drives the second ad service through a headless game: interstitial slots, rewarded ads, the
 * privacy form and an older front kept beside the current one. OnSecond brings the game to the
 * point where the service has started and its slots are loaded, and the tests then send requests
 * through the front, the manager or an ad object of their own. Time moves when a test steps it
 * with game.Seconds, which lets loads, callbacks and close routines run. Results are read from the
 * slots, the stage, the log, the analytics events and the time at which an interstitial was last
 * shown.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Services.Ads;
using Penalty.Services.Consent;
using T = Penalty.Game.Core.InterstitialAdTransition;

namespace Penalty.Tests.Game.Ads;

public sealed class SecondaryServiceTests
{
    /// <summary>Home with consent given and the second service in use, its slots loaded.</summary>
    static AdGame OnSecond(bool multipleSlots = true)
    {
        var game = new AdGame(stored: s =>
        {
            // A stored 0 here puts the second service in use instead of the first, and the switch
            // below decides between a slot per group and one shared slot.
            s.SetInt(RemoteConfigPreferences.IS_MAX_MEDIAITION_ON_KEY, 0);
            s.SetInt(RemoteConfigPreferences.MULTIPLE_INTERSTITIAL_AD_STATUS_KEY, multipleSlots ? 1 : 0);
        });
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        // Two seconds are enough for the service to start and load; checking it here makes a
        // failed start show at its cause and not later as a missing slot.
        Assert.True(game.Second.IsInitialized());
        return game;
    }

    /// <summary>
    /// Reads the manager anew at each use, so a check made after a request also sees a slot which
    /// that request added. The slots exist once the service is in use, so this must follow
    /// OnSecond.
    /// </summary>
    static IReadOnlyDictionary<T, InterstitialAdModel> Slots => InterstitialAdManager.Instance.Slots!;

    [Fact]
    public void EachGroupHasItsOwnSlotAndARequestUsesOnlyItsGroups()
    {
        using var game = OnSecond();
        Assert.Equal([T.GAME_AND_PRACTICE_END_TRANSITIONS, T.OTHER_MISC_TRANSITIONS], Slots.Keys.Order());
        Assert.All(Slots.Values, s => Assert.NotNull(s.Interstitial));

        // Empties one group's slot while the other stays loaded. The request for the empty group
        // must run its caller at once and must not borrow the other group's ad.
        Slots[T.OTHER_MISC_TRANSITIONS].Interstitial!.Destroy();
        var went = 0;
        game.Front.GetInterstitial().ShowInterstitialAd(() => went++, T.OTHER_MISC_TRANSITIONS);
        Assert.Equal(1, went);
        Assert.Null(game.Stage.FullScreen);

        game.Front.GetInterstitial().ShowInterstitialAd(() => went++, T.GAME_AND_PRACTICE_END_TRANSITIONS);
        Assert.NotNull(game.Stage.FullScreen);
        game.Stage.FullScreen!.Close();
        game.Seconds(0.3);
        // The close routine runs the caller on first, then stamps the time.
        Assert.Equal(1, went);
        Assert.Equal(DateTime.MinValue, InterstitialAdManager.Instance.interstialShownTime);
        // Closing the ad does not run the caller straight away: 0.3 seconds later the count is
        // still the 1 from the empty slot, and by 0.8 seconds it is 2 and the time is stamped.
        game.Seconds(0.5);
        Assert.Equal(2, went);
        Assert.NotEqual(DateTime.MinValue, InterstitialAdManager.Instance.interstialShownTime);
        Assert.True(game.Analytics.Count("interstitial_ad_event") >= 4);
    }

    [Fact]
    public void WithSharedSlotsARequestFindsNoneAtFirstAndTheCheckBuildsTheSharedOne()
    {
        using var game = OnSecond();
        // The switch changes after the group slots were built, so the first request looks for a
        // shared slot that does not exist yet. It runs its caller without an ad and the check adds
        // ALL_TRANSITIONS, which needs the two seconds below to load before a request of another
        // group can show it.
        RemoteConfigPreferences.Instance.SetMultipleInterstitialAdStatus(false);
        var went = 0;
        game.Front.GetInterstitial().ShowInterstitialAd(() => went++, T.OTHER_MISC_TRANSITIONS);
        Assert.Equal(1, went);
        Assert.Contains(T.ALL_TRANSITIONS, Slots.Keys);
        Assert.False(InterstitialAdManager.Instance.GetStatusTransitionWise(T.OTHER_MISC_TRANSITIONS));
        game.Seconds(2);
        game.Front.GetInterstitial().ShowInterstitialAd(() => went++, T.GAME_AND_PRACTICE_END_TRANSITIONS);
        Assert.NotNull(game.Stage.FullScreen);
    }

    [Theory]
    [InlineData(49.9, false)]
    [InlineData(50, true)]
    public void APreloadedAdIsReplacedOnceFiftyMinutesOld(double minutes, bool reloaded)
    {
        using var game = OnSecond();
        var slot = Slots[T.OTHER_MISC_TRANSITIONS];
        var loads = game.Services.Second.Network.Loads;
        // Moves the clock without stepping the game, so the age of the ads is what the check below
        // has to go by.
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        InterstitialAdManager.Instance.checkExpiryAndLoadInterstitial();
        Assert.Equal(reloaded, slot.IsLoading);
        // Both group slots hold ads of the same age, so at 50 minutes the network sees two more
        // loads and at 49.9 none. The slot still holds an ad while its replacement loads.
        Assert.Equal(loads + (reloaded ? 2 : 0), game.Services.Second.Network.Loads);
        Assert.NotNull(slot.Interstitial);
    }

    [Fact]
    public void AFailureToShowReloadsTheSlotRunsTheCallerAndKeepsTheInterval()
    {
        using var game = OnSecond();
        game.SecondSettings.FailShow = true;
        var went = 0;
        game.Front.GetInterstitial().ShowInterstitialAd(() => went++, T.OTHER_MISC_TRANSITIONS);
        game.Seconds(0.2);
        Assert.Equal(1, went);
        // An ad that failed to open was not seen, so the time of the last one stays unset although
        // the caller has gone on and the slot is loading again.
        Assert.Equal(DateTime.MinValue, InterstitialAdManager.Instance.interstialShownTime);
        Assert.True(Slots[T.OTHER_MISC_TRANSITIONS].IsLoading);
    }

    [Fact]
    public void ARewardedRequestAlwaysEndsInTheNotLoadedNotice()
    {
        using var game = OnSecond();
        var paid = false;
        Assert.False(game.Front.GetRewardedAd().IsRewardedAdLoaded());
        game.Front.GetRewardedAd().ShowRewardedAd(() => paid = true);
        game.Seconds(0.2);
        Assert.True(game.ToastSays("Rewarded ad loading."));
        // The notice takes the place of the ad, and the reward callback must not run, or the
        // player would be paid without watching.
        Assert.False(paid);
        Assert.Null(game.Stage.FullScreen);
    }

    [Fact]
    public void TheOlderFrontsPrivacyFormCompletesOnceWhenItHasGone()
    {
        using var game = OnSecond();
        var older = game.World.Persistent.Add(new Penalty.Engine.Node("Older")).Add(new SecondaryMediationFront());
        game.Seconds(0.1);
        var done = new List<string?>();
        older.ShowPrivacyOptionForm(done.Add);
        game.Seconds(1);
        // The form is still open after a second, so the callback has to wait for the answer. It
        // then gets null for no error, whereas a form that fails to load passes on its message
        // without any answer.
        Assert.Empty(done);
        game.Answer(ConsentDecision.Accepted);
        Assert.Equal([null], done);

        game.Services.Consent.FailLoad = new FormError(3, "no form");
        older.ShowPrivacyOptionForm(done.Add);
        game.Seconds(1);
        Assert.Equal([null, "no form"], done);
    }

    /// <summary>The statuses of the rewarded-video events logged so far.</summary>
    static List<string?> RewardedStatuses(AdGame game) => game.Analytics.Events
        .Where(e => e.Name == EventsConstant.REWARDED_AD_EVENT)
        .Select(e => e.Parameters.FirstOrDefault(p => p.Name == ParamsConstant.AD_STATUS_PARAM).TextValue)
        .ToList();

    [Fact]
    public void ARewardedAdHandedInPlaysPaysAndIsDroppedWhenClosed()
    {
        using var game = OnSecond();
        var rewarded = new SecondaryRewardedAd();
        // The ad object is also the receiver of the load result, so a failure can be handed in
        // directly: no ad and an error, which is logged and leaves nothing to show.
        rewarded.OnAdLoaded(null, new AdError(3, "no fill"));
        Assert.Equal(1, game.Logged("Rewarded ad failed to load an ad with error : no fill"));
        Assert.False(rewarded.IsRewardedAdLoaded());

        SecondaryMediationManager.Service.LoadRewarded("unit", rewarded.OnAdLoaded);
        game.Seconds(1);
        Assert.True(rewarded.IsRewardedAdLoaded());
        Assert.Equal(1, game.Logged("Rewarded ad loaded with response : "));

        var watched = 0;
        rewarded.ShowRewardedAd(() => watched++);
        Assert.True(game.Front.RewardedAdClicked);
        // Half a second past the reward time, so the reward is earned before the ad is closed.
        game.Seconds(FullScreenAd.RewardSeconds + 0.5);
        var closedAt = AdGates.LocalNow;
        game.CloseAd();

        Assert.Equal(1, watched);
        Assert.False(rewarded.IsRewardedAdLoaded());
        // The close of a rewarded ad also stamps the interstitial time. The tolerance of one
        // second covers the time that closing itself may take.
        Assert.Equal(closedAt, InterstitialAdManager.Instance.interstialShownTime, TimeSpan.FromSeconds(1));
        Assert.Equal(["ad_loaded", "ad_opened", "ad_impression", "ad_closed"],
            RewardedStatuses(game).Where(s => s != "ad_paid"));
        // The stored lifetime value is the ad's revenue times 100, compared to three decimals
        // because it is kept as a float.
        Assert.Equal(game.SecondSettings.RewardedRevenue * 100,
            StoredSettings.Current.GetFloat(AdPaidDataManager.LIFETIME_AD_EARNED_VALUE_PREF_KEY), 3);
        Assert.Equal(1, game.Logged("Dorvel Rewarded ad paid "));

        // Used once, the ad is gone: the next request gets the notice.
        rewarded.ShowRewardedAd(() => watched++);
        Assert.Equal(1, game.Logged("Loading Rewarded Ad called"));
    }

    [Fact]
    public void ARewardedAdThatFailsToShowBringsTheNoticeAndIsDropped()
    {
        using var game = OnSecond();
        var rewarded = new SecondaryRewardedAd();
        SecondaryMediationManager.Service.LoadRewarded("unit", rewarded.OnAdLoaded);
        game.Seconds(1);
        // Set after the load has finished, so the object holds a good ad and the failure comes
        // from showing it.
        game.SecondSettings.FailShow = true;
        var watched = false;
        rewarded.ShowRewardedAd(() => watched = true);
        game.Seconds(0.2);

        Assert.False(watched);
        Assert.True(game.ToastSays("Rewarded ad loading."));
        Assert.False(rewarded.IsRewardedAdLoaded());
        Assert.Contains("ad_failed_to_open", RewardedStatuses(game));
    }

    [Fact]
    public void TheOlderFrontKeepsItsOwnAdObjectsAndShowsThePrivacyButtonWhereTheRegionAsks()
    {
        using var game = OnSecond();
        var older = game.World.Persistent.Add(new Penalty.Engine.Node("Older")).Add(new SecondaryMediationFront());
        game.Seconds(0.1);
        Assert.False(older.CanShowPrivacyButton());
        // The getters must hand back the same object at each call, since that object holds the
        // loaded ad; the older front's objects must also differ from those of the front in use.
        Assert.Same(older.GetBannerAd(), older.GetBannerAd());
        Assert.Same(older.GetInterstitialAd(), older.GetInterstitialAd());
        Assert.Same(older.GetRewardedAd(), older.GetRewardedAd());
        Assert.NotSame(game.Second.GetBannerAd(), older.GetBannerAd());
        Assert.NotSame(game.Second.GetRewardedAd(), older.GetRewardedAd());

        // Its own consent pass at home: consent is given already, and the region asks for a way back to it.
        game.Seconds(1);
        Assert.True(older.CanShowPrivacyButton());

        var safeArea = game.World.Find<SafeArea>()!;
        // Taken before the banner is reported, since the check is that the bottom share grows to
        // make room for it, whatever it was before.
        var bottom = safeArea.BottomShare;
        older.LoadedAdaptiveBanner(160);
        Assert.True(safeArea.BottomShare > bottom);
    }
}
