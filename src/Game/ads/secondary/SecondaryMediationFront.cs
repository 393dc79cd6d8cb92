/*
 * Runs the consent pass, starts the second service and reacts when the app pauses or resumes.
 * Start, and later scene changes, lead to StartAfter, which loads ads if the run's shared
 * adsInitilised flag is set and otherwise asks for consent information. The consent form goes
 * through the popup queue, and StartService follows only if ads may be requested. A pause destroys
 * the banner; a resume loads it again and may show an interstitial, depending on the public flags.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services.Consent;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ads;

/// <summary>
/// An older front for the second service alone, with a consent pass and a start of its own and three ad
/// objects apart from the manager's. No scene of the game holds one; where one is live, the privacy-options
/// button opens the form through it.
/// </summary>
public sealed class SecondaryMediationFront : Singleton<SecondaryMediationFront>
{
    SecondaryRewardedAd? rewardedAd;
    SecondaryInterstitialAd? interstitialAd;
    SecondaryBannerAd? bannerAd;
    bool canShowPrivacyButton;
    /// <summary>
    /// True until the first pause event, which OnApplicationPause swallows whatever its value.
    /// </summary>
    bool starting = true;

    /// <summary>
    /// This class only clears these; each one set changes a single return to the game in
    /// OnApplicationPause.
    /// </summary>
    public bool BannerClicked, iosSystemPopupShown, RewardedAdClicked, socialButtonPressed;

    ConsentService Consent => AdServices.Of(World).Consent;

    protected override void OnRegistered() => World.PauseChanged += OnApplicationPause;

    protected override void Start()
    {
        CheckAndInitialiseAds();
        // The handler stays until OnDestroy, so a later arrival at GAME_START runs the check
        // again, and a start that consent or an error held back gets another try.
        if (!AdFlags.Run.adsInitilised && GameSceneManager.Instance is { } scenes)
            scenes.OnSceneChange += CheckAndInitialiseAds;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        World.PauseChanged -= OnApplicationPause;
        if (GameSceneManager.Instance is { } scenes) scenes.OnSceneChange -= CheckAndInitialiseAds;
    }

    public void CheckAndInitialiseAds()
    {
        // With no scene manager this test passes. A match total of zero passes the next one; only
        // a negative total stops there.
        if (GameSceneManager.Instance is { } scenes && scenes.ActiveScene != Scenes.GAME_START) return;
        if (UI.playerDetails.totalMatchPlayed < 0) return;
        StartRoutine(StartAfter());
    }

    IEnumerator StartAfter()
    {
        rewardedAd ??= new SecondaryRewardedAd();
        interstitialAd ??= new SecondaryInterstitialAd();
        bannerAd ??= new SecondaryBannerAd();
        yield return null;
        SecondaryMediationManager.Service.RaiseAdEventsOnMainThread = true;
        if (AdFlags.Run.adsInitilised)
        {
            interstitialAd.LoadInterstitialAd(false);
            bannerAd.LoadAd();
        }
        else Consent.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError != null)
        {
            GameLog.Error(consentError.Message);
            return;
        }
        // ShowNextPopup is called after an error, a refusal and a start alike, so the popup queue
        // moves on.
        NotificationManager.SchedulePopup(new NotificationObject(() =>
            Consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                // Read before the error is looked at, so the button's state is set even when the
                // form failed.
                canShowPrivacyButton =
                    Consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;
                if (formError != null) GameLog.Error(formError.Message);
                else if (Consent.CanRequestAds()) StartService();
                NotificationManager.ShowNextPopup();
            }), NotificationPriority.P0));
    }

    void StartService()
    {
        try
        {
            SecondaryMediationManager.Service.Initialize(() =>
            {
                GameLog.Info("The second ad service has started for its own front");
                AdFlags.Run.adsInitilised = true;
                SecondaryMediationManager.Service.RaiseAdEventsOnMainThread = true;
                interstitialAd?.LoadInterstitialAd(false);
                bannerAd?.LoadAd();
            });
        }
        catch (InvalidOperationException e)
        {
            // adsInitilised is not set on this path, so a later CheckAndInitialiseAds that passes
            // its tests asks for consent information again.
            GameLog.Error("The second ad service failed to start: " + e.Message);
        }
    }

    /// <summary>
    /// At most one flag is cleared per return, in the order below. The first two skip both banner
    /// and interstitial; the last two come after the banner load and skip only the interstitial.
    /// With BannerClicked and RewardedAdClicked both set, the first return clears BannerClicked and
    /// the second RewardedAdClicked.
    /// </summary>
    void OnApplicationPause(bool pause)
    {
        if (starting)
        {
            GameLog.Info("Dorvel SeasonPassPopup Fresh Open App starting");
            starting = false;
            return;
        }
        if (pause)
        {
            GetBannerAd().DestroyBannerView();
            return;
        }
        // Without a scene manager the value is null, which matches neither scene, so nothing
        // loads.
        if (GameSceneManager.Instance?.ActiveScene is not (Scenes.GAME_START or Scenes.GAME_END)) return;
        if (socialButtonPressed)
        {
            socialButtonPressed = false;
            return;
        }
        if (iosSystemPopupShown)
        {
            iosSystemPopupShown = false;
            return;
        }
        GetBannerAd().LoadAd();
        if (BannerClicked)
        {
            BannerClicked = false;
            return;
        }
        if (RewardedAdClicked)
        {
            RewardedAdClicked = false;
            return;
        }
        GameLog.Info("Dorvel SeasonPassPopup Fresh Open App");
        GetInterstitialAd().ShowInterstitialAd(null, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
    }

    /// <summary>Opens the privacy options. <paramref name="onComplete"/> runs once, when the form has gone, with
    /// the error's text or none; a load that fails reports at once.</summary>
    public void ShowPrivacyOptionForm(Action<string?>? onComplete)
    {
        Consent.LoadForm((form, loadError) =>
        {
            if (form == null)
            {
                // A failed load without an error gives an empty text, while a clean close below
                // gives null.
                var message = loadError?.Message ?? "";
                GameLog.Error("Error: " + message);
                onComplete?.Invoke(message);
                return;
            }
            Consent.ShowPrivacyOptionsForm(dismissError => onComplete?.Invoke(dismissError?.Message));
        });
    }

    /// <summary>
    /// Made on demand because a pause event can arrive before StartAfter has run.
    /// </summary>
    public SecondaryBannerAd GetBannerAd() => bannerAd ??= new SecondaryBannerAd();
    public SecondaryInterstitialAd GetInterstitialAd() => interstitialAd ??= new SecondaryInterstitialAd();
    public SecondaryRewardedAd GetRewardedAd() => rewardedAd ??= new SecondaryRewardedAd();

    public void LoadedAdaptiveBanner(float bannerHeightPixels) => AdManager.LoadedAdaptiveBanner(bannerHeightPixels);

    public bool CanShowPrivacyButton() => canShowPrivacyButton;
}
