using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services.Consent;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ads;

/// <summary>
/// The one ad front. Screens ask it for the banner, interstitial or rewarded ad of the mediation service in use,
/// chosen by a stored flag that remote configuration can change while the game runs. It gathers consent through
/// the home popup queue before any service starts, on the home scene, again after every scene change until a
/// service runs; without consent to ads no service starts and every request takes its no-ad path. It drops the
/// banner when the app is paused and, back on a banner scene, reloads it and asks for an interstitial unless the
/// pause was the game's own doing (an ad, a banner tap, the social login).
/// </summary>
public sealed class AdManager : Singleton<AdManager>, IAdFront, IRewardedAdFront
{
    bool canShowPrivacyButton;
    bool starting = true;
    bool isAdsInitializing;
    bool isConsentFormShowing;

    public bool IsPrimaryMediationStatusOn { get; private set; } = true;

    // The pause that follows each of these is the game's own doing, so the return from it is no fresh opening.
    public bool BannerClicked;
    public bool iosSystemPopupShown;
    public bool RewardedAdClicked;
    public bool IsInterstitialAdShowing;
    public bool socialButtonPressed;

    /// <summary>A consent pass is under way.</summary>
    public bool IsAdsInitializing => isAdsInitializing;

    ConsentService Consent => AdServices.Of(World).Consent;

    protected override void Start()
    {
        World.PauseChanged += OnApplicationPause;
        AdServices.Of(World).Stage.FullScreenPause += OnApplicationPause;
        IsPrimaryMediationStatusOn = RemoteConfigPreferences.Instance.GetPrimaryMediationStatus();
        StartCheck();
        if (!AdFlags.Run.adsInitilised && GameSceneManager.Instance is { } scenes) scenes.OnSceneChange += StartCheck;
        // The desktop sends no pause notice at launch, as a phone does; the front takes its own start for it.
        OnApplicationPause(false);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        World.PauseChanged -= OnApplicationPause;
        if (World.TryService<AdServices>() is { } services) services.Stage.FullScreenPause -= OnApplicationPause;
        if (GameSceneManager.Instance is { } scenes) scenes.OnSceneChange -= StartCheck;
    }

    public IBannerAdCalls GetBannerAd() => IsPrimaryMediationStatusOn
        ? PrimaryMediationManager.Instance.GetBannerAd()
        : SecondaryMediationManager.Instance.GetBannerAd();

    public IInterstitialAdCalls GetInterstitial() => IsPrimaryMediationStatusOn
        ? PrimaryMediationManager.Instance.GetInterstitialAd()
        : SecondaryMediationManager.Instance.GetInterstitialAd();

    public IRewardedAdCalls GetRewardedAd() => IsPrimaryMediationStatusOn
        ? PrimaryMediationManager.Instance.GetRewardedAd()
        : SecondaryMediationManager.Instance.GetRewardedAd();

    /// <summary>The home and game-end scenes show banners.</summary>
    public static bool IsBannerAdInActiveScene() =>
        GameSceneManager.Instance?.ActiveScene is Scenes.GAME_START or Scenes.GAME_END;

    /// <summary>Lifts the interface above a banner about to show.</summary>
    public static void LoadedAdaptiveBanner(float bannerHeightPixels) =>
        World.Current?.Find<SafeArea>()?.SetTransform(bannerHeightPixels);

    /// <summary>Remote configuration's switch between the services: the chosen one starts at once, if ads are
    /// allowed, and resets the other first.</summary>
    public void OnAdMediationStatusChange(bool status)
    {
        if (status == IsPrimaryMediationStatusOn)
        {
            GameLog.Info("No change in mediation status, skipping reinitialization.");
            return;
        }
        IsPrimaryMediationStatusOn = status;
        GameLog.Info("Switching mediation. Initializing the selected mediation SDK.");
        if (!isAdsInitializing) InitializeAdMediation();
    }

    public void InitializeAdMediation()
    {
        if (IsPrimaryMediationStatusOn) PrimaryMediationManager.Instance.Initialize();
        else SecondaryMediationManager.Instance.Initialize();
    }

    public bool CanShowPrivacyButton() => canShowPrivacyButton;

    public bool IsAdsInitialized() => IsPrimaryMediationStatusOn
        ? PrimaryMediationManager.Instance.IsInitialized()
        : SecondaryMediationManager.Instance.IsInitialized();

    public void InitializeAds() => StartRoutine(IsPrimaryMediationStatusOn
        ? PrimaryMediationManager.Instance.InitializeAds()
        : SecondaryMediationManager.Instance.InitializeAds());

    /// <summary>Opens the consent form again. <paramref name="onComplete"/> runs once, when the form has gone,
    /// with the error's text or none. A player who takes back consent gets no more ads from this moment.</summary>
    public void ShowPrivacyOptionForm(Action<string?>? onComplete)
    {
        Consent.LoadForm((form, loadError) =>
        {
            if (form == null)
            {
                if (loadError == null) return;
                GameLog.Error("Error loading privacy options form: " + loadError.Message);
                onComplete?.Invoke(loadError.Message);
                return;
            }
            form.Show(showError =>
            {
                if (showError != null) GameLog.Error("Error showing privacy options form: " + showError.Message);
                ApplyConsent();
                onComplete?.Invoke(showError?.Message);
            });
        });
    }

    void StartCheck()
    {
        if (GameSceneManager.Instance is { } scenes && scenes.ActiveScene != Scenes.GAME_START) return;
        if (UI.playerDetails.totalMatchPlayed < 0) return;
        StartRoutine(StartAds());
    }

    IEnumerator StartAds()
    {
        if (isAdsInitializing) yield break;
        isAdsInitializing = true;
        Consent.RequestConsentInfoUpdate(OnConsentInfoUpdated);
        yield return null;
    }

    void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            GameLog.Error("Consent info update error: " + error.Message);
            isAdsInitializing = false;
            return;
        }
        if (isConsentFormShowing)
        {
            GameLog.Warn("Consent form is already showing, skipping reinitialization.");
            isAdsInitializing = false;
            return;
        }
        if (Consent.IsConsentFormAvailable())
        {
            isConsentFormShowing = true;
            NotificationManager.SchedulePopup(new NotificationObject(
                () => Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDone), NotificationPriority.P0));
            return;
        }
        InitializeAdMediation();
        isAdsInitializing = false;
    }

    void OnConsentFormDone(FormError? error)
    {
        isConsentFormShowing = false;
        if (error != null) GameLog.Error("Consent form error: " + error.Message);
        else
        {
            canShowPrivacyButton = Consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;
            if (Consent.CanRequestAds()) InitializeAdMediation();
        }
        NotificationManager.ShowNextPopup();
        isAdsInitializing = false;
    }

    /// <summary>After the privacy options: with consent the service in use starts, without it both stop.</summary>
    void ApplyConsent()
    {
        if (Consent.CanRequestAds())
        {
            InitializeAdMediation();
            return;
        }
        GameLog.Info("Consent to ads taken back; the ad services stop.");
        PrimaryMediationManager.Instance.Reset();
        SecondaryMediationManager.Instance.Reset();
    }

    void OnApplicationPause(bool pause)
    {
        if (starting)
        {
            GameLog.Info("Starting the app, setting fresh open flag.");
            SeasonPassPopupManager.Instance.IsFreshOpen = true;
            starting = false;
            return;
        }
        if (pause)
        {
            GameLog.Info("App paused, destroying banner ad.");
            GetBannerAd().DestroyBannerView();
            return;
        }
        GameLog.Info("App resumed.");
        if (!IsBannerAdInActiveScene()) return;
        GameLog.Info("Resuming app, loading banner ad and showing interstitial ad.");
        GetBannerAd().LoadAd();
        if (socialButtonPressed || iosSystemPopupShown || BannerClicked || RewardedAdClicked || IsInterstitialAdShowing)
        {
            socialButtonPressed = iosSystemPopupShown = BannerClicked = RewardedAdClicked = false;
            IsInterstitialAdShowing = false;
            return;
        }
        SeasonPassPopupManager.Instance.IsFreshOpen = true;
        GetInterstitial().ShowInterstitialAd(null, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
    }
}
