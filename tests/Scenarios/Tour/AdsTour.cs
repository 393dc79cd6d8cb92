/*
 * Walks through the advertising and rating screens in one run, taking a numbered picture of each.
 * The order matters: consent is given before the banner is awaited, and each full-screen ad, popup
 * or sheet is closed before the next opens, so that pictures do not overlap. Waits on a condition
 * cover what arrives in its own time, while fixed step counts let a screen settle before its
 * picture.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The consent form, each ad format, the rating prompts and the store notice, over the home screen.</summary>
public class AdsTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void ConsentAdsAndRatingPrompts() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        // The home as a player reaches it: with the account the server sent, shown in the header.
        Practice.PracticeDriving.ToHomeScene(game);
        Tours.UntilAccountSettles(game);
        Tours.ShowPlayerAgain();
        game.Until(() => AdServices.Of(game.World).Stage.ConsentForm != null, 15);
        game.Step(30);
        game.Screenshot("40-ads-consent-form");
        game.Tap("ACCEPT");
        var stage = AdServices.Of(game.World).Stage;
        game.Until(() => stage.Banner != null, 10);
        game.Step(30);
        game.Screenshot("41-ads-banner-on-home");

        var front = AdManager.Instance!;
        // Showing comes after the service reports the ad ready, as loading takes an unknown number
        // of frames; the rewarded ad below waits in the same way.
        game.Until(() => PrimaryMediationManager.Service.IsInterstitialReady(
            PrimaryMediationConstants.InterstitialAdUnitId), 10);
        front.GetInterstitial().ShowInterstitialAd(null, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        game.Step(30);
        game.Screenshot("42-ads-interstitial");
        stage.FullScreen!.Close();
        game.Step(60);

        game.Until(() => front.GetRewardedAd().IsRewardedAdLoaded(), 10);
        front.GetRewardedAd().ShowRewardedAd(() => { });
        game.Step(40);
        game.Screenshot("43-ads-rewarded-countdown");
        // At 60 steps a second this runs the full reward time. The 40 steps before the countdown
        // picture come on top, so the count is past its end here.
        game.Step((int)(FullScreenAd.RewardSeconds * 60));
        game.Screenshot("44-ads-rewarded-earned");
        stage.FullScreen!.Close();
        game.Step(60);

        var layer = DependencyManager.instance!;
        layer.OpenPopup(UiTemplate.Load(Prefabs.RateAppPopup)!);
        game.Step(40);
        game.Screenshot("45-rate-prompt-online");
        // Both rating prompts open through the same layer, so the first is closed and given 40
        // steps to go before the second is opened.
        layer.ClosePopup();
        game.Step(40);
        layer.OpenPopup(UiTemplate.Load(Prefabs.FSRateAppPopup)!);
        game.Step(40);
        game.Screenshot("46-rate-prompt-practice");
        layer.ClosePopup();
        game.Step(40);
        stage.ShowReviewSheet(_ => { });
        game.Step(10);
        // Four is chosen before the picture so that the sheet is shown with a rating; Finish then
        // ends it.
        stage.ReviewSheet!.Rate(4);
        game.Step(20);
        game.Screenshot("47-review-sheet");
        stage.ReviewSheet!.Finish(0);
        game.Step(20);

        // Consent was already given above, so the form has to be asked for again, and the wait
        // holds until the stage has it.
        front.ShowPrivacyOptionForm(null);
        game.Until(() => stage.ConsentForm != null, 5);
        game.Step(20);
        game.Screenshot("48-ads-privacy-options");
        stage.ConsentForm!.Choose(Penalty.Services.Consent.ConsentDecision.Accepted);
        game.Step(20);

        StorePage.Open(game.World, Penalty.Game.SignIn.Loading.CanvasManager.DefaultStoreAddress);
        game.Step(20);
        game.Screenshot("49-ads-store-notice");
        game.Tap("GOT IT");
        game.Until(() => stage.StoreNotice == null, 5);
    });
}
