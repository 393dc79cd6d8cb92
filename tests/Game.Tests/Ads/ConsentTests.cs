/*
 * Plays a whole game through AdGame and checks what the player's consent answer lets the two ad
 * services do. Each test makes its own game and goes to the home screen, where the form is raised
 * if consent has to be asked. Ad requests then go through game.Front, which hands them to the
 * service in use, while game.First and game.Second show which service has really started. Loading
 * and screen changes take game time, so tests play some seconds before they look at the stage.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services.Consent;

namespace Penalty.Tests.Game.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void TheFormShowsOnceOnTheFirstHomeScreenAndAcceptingStartsTheServiceInUseWithItsBanner()
    {
        using var game = new AdGame();
        Assert.Null(game.Stage.ConsentForm);
        game.Home();
        Assert.NotNull(game.Stage.ConsentForm);
        Assert.True(NotificationManager.IsNotificationDisplaying());
        Assert.False(game.First.IsInitialized());

        game.Answer(ConsentDecision.Accepted);
        Assert.False(NotificationManager.IsNotificationDisplaying());
        Assert.True(game.Front.IsPrimaryMediationStatusOn);
        Assert.True(game.First.IsInitialized());
        Assert.False(game.Second.IsInitialized());
        // The service counts as started as soon as the answer is given, but the banner still has
        // to load, so game time is needed before it is on the stage.
        game.Seconds(2);
        Assert.NotNull(game.Stage.Banner);
        // The home interface stands above the banner.
        Assert.True(game.World.Find<Penalty.Game.Core.SafeArea>()!.Node.Rect().AnchorMin.Y > 0.04f);

        // Going to practice takes the banner away. The second arrival home has to bring it back
        // without asking again, so the form count and the handler count both stay at one.
        game.Practice();
        Assert.Null(game.Stage.Banner);
        game.Home();
        game.Seconds(2);
        Assert.Null(game.Stage.ConsentForm);
        Assert.Equal(1, game.Services.Consent.FormsShown);
        Assert.Equal(1, game.Services.First.InitializedHandlers);
        Assert.NotNull(game.Stage.Banner);
    }

    [Fact]
    public void DeclinedNoAdEverStartsAndEveryRequestStillGoesOn()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Declined);
        var front = game.Front;
        // The interstitial callback is how the caller carries on, so it has to run even when no ad
        // appears: one request before the switch and one after it give 2. The rewarded callback
        // pays out, so its count stays at 0.
        var went = 0;
        front.GetInterstitial().ShowInterstitialAd(() => went++, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        var paid = 0;
        front.GetRewardedAd().ShowRewardedAd(() => paid++);
        game.Seconds(0.2);
        Assert.True(game.ToastSays("Rewarded ad loading."));
        front.GetBannerAd().LoadAd();
        // The remote switch to the other service waits for consent too.
        front.OnAdMediationStatusChange(false);
        front.GetInterstitial().ShowInterstitialAd(() => went++, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        game.Seconds(5);

        Assert.Equal(2, went);
        Assert.Equal(0, paid);
        Assert.False(game.First.IsInitialized() || game.First.IsInitializing);
        Assert.False(game.Second.IsInitialized() || game.Second.IsInitializing);
        Assert.Equal(0, game.Services.First.Network.Loads + game.Services.Second.Network.Loads);
        Assert.Null(game.Stage.Banner);
        Assert.Null(game.Stage.FullScreen);
        // Each service's wait is told once, not at every request.
        foreach (var service in new[] { "The first ad service", "The second ad service" })
            Assert.Equal(1, game.World.Log.Lines.Count(l => l == service + " waits for consent to ads before it starts"));
    }

    [Fact]
    public void WhereNoConsentIsAskedTheServiceStartsAtOnceWithoutAPopup()
    {
        using var game = new AdGame(standInsFromSettings: true,
            stored: s => s.SetString(StandInSettings.ConsentRegionKey, StandInSettings.NotRequired));
        // No answer is given in this test, so the service can only have started from the arrival
        // itself.
        game.Home();
        Assert.Null(game.Stage.ConsentForm);
        Assert.False(NotificationManager.IsNotificationDisplaying());
        Assert.True(game.First.IsInitialized());
    }

    [Fact]
    public void AFailedConsentUpdateStartsNothingAndTheNextHomeArrivalTriesAgain()
    {
        using var game = new AdGame();
        game.Services.Consent.FailUpdate = new FormError(7, "offline");
        game.Home();
        Assert.Null(game.Stage.ConsentForm);
        Assert.False(game.Front.IsAdsInitializing);
        Assert.Equal(1, game.Logged("Consent info update error: offline"));

        // Clearing the error starts nothing by itself. The update is asked for on arriving home,
        // so the test has to leave and come back.
        game.Services.Consent.FailUpdate = null;
        game.Practice();
        game.Home();
        Assert.NotNull(game.Stage.ConsentForm);
    }

    [Fact]
    public void ThePrivacyButtonReopensTheFormThroughTheFrontAndTakingConsentBackStopsTheAds()
    {
        using var game = new AdGame();
        var early = new Node("Early").With(new Button());
        game.World.Persistent.Add(early);
        early.Add(new ConsentFormCheck());
        // A check made before any consent hides its own node within a few frames; the one made
        // further down, after consent, leaves its node active.
        game.Seconds(0.2);
        Assert.False(early.ActiveSelf);

        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        Assert.NotNull(game.Stage.Banner);
        var node = new Node("Privacy").With(new Button());
        game.World.Persistent.Add(node);
        var check = node.Add(new ConsentFormCheck());
        game.Seconds(0.2);
        Assert.True(node.ActiveSelf);

        // The button is disabled while the form is open and comes back with the answer, so one
        // press cannot lead to a second form.
        check.ShowPrivacyOptionsForm();
        Assert.False(check.button!.Interactable);
        game.Seconds(1);
        game.Answer(ConsentDecision.Declined);
        Assert.True(check.button.Interactable);
        Assert.Equal(ConsentDecision.Declined, game.Services.Consent.Decision);
        // Declining later undoes the start: the service is no longer initialized and the banner
        // goes. An interstitial request then runs its callback at once, with nothing on screen.
        Assert.False(game.First.IsInitialized());
        Assert.Null(game.Stage.Banner);
        var went = false;
        game.Front.GetInterstitial().ShowInterstitialAd(() => went = true, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        Assert.True(went);
        Assert.Null(game.Stage.FullScreen);
    }
}
