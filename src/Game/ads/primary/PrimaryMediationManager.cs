using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Services.Ads;

namespace Penalty.Game.Ads;

/// <summary>
/// Starts and resets the first mediation service and hands out its three ad objects, made on first use. Its start
/// resets the second service first, so only one service ever holds ads; it waits for consent to ads.
/// </summary>
public sealed class PrimaryMediationManager
{
    PrimaryRewardedAd? rewardedAd;
    PrimaryInterstitialAd? interstitialAd;
    PrimaryBannerAd? bannerAd;
    bool isInitialized;
    bool isInitializing;
    bool completionRegistered;

    public static PrimaryMediationManager Instance => RunLocal.Get<PrimaryMediationManager>();

    public static FirstAdService Service => AdServices.Of(RunLocal.World).First;

    public bool IsInitialized() => isInitialized;

    public bool IsInitializing => isInitializing;

    public bool HoldsAds => rewardedAd != null || interstitialAd != null || bannerAd != null;

    public void Initialize()
    {
        if (!AdGates.ConsentAllowsAds("The first ad service")) return;
        if (!SecondaryMediationManager.Instance.IsResetDone() || isInitializing) return;
        var service = Service;
        // Registered once for the run: each arrival home starts the service again, and one completion is enough.
        if (!completionRegistered)
        {
            service.Initialized += OnInitialized;
            completionRegistered = true;
        }
        isInitializing = true;
        try
        {
            service.SetSdkKey(PrimaryMediationConstants.SdkKey);
            service.InitializeSdk();
            GameLog.Info("The first ad service is starting");
        }
        catch (Exception e) when (e is InvalidOperationException)
        {
            GameLog.Error("The first ad service failed to start: " + e.Message);
            World.Current?.TryService<ICrashReporter>()?.RecordException(e);
            isInitializing = isInitialized = false;
        }
    }

    void OnInitialized()
    {
        // A reset while it was starting leaves it idle; a late completion does not revive it.
        if (!isInitializing) return;
        GameLog.Info("The first ad service has started");
        isInitialized = true;
        isInitializing = false;
        CoroutineRunner.Instance.StartRoutine(InitializeAds());
    }

    public IEnumerator InitializeAds()
    {
        rewardedAd ??= new PrimaryRewardedAd();
        interstitialAd ??= new PrimaryInterstitialAd();
        bannerAd ??= new PrimaryBannerAd();
        yield return null;
        if (!isInitialized) yield break;
        rewardedAd?.LoadRewardedAd();
        interstitialAd?.LoadInterstitialAd(false);
        bannerAd?.LoadAd();
    }

    /// <summary>Asked by the second service before it starts: resets this one when it is ready and idle. False
    /// while this one is starting, and the second then gives up its attempt.</summary>
    public bool IsResetDone()
    {
        if (!isInitializing && isInitialized) Reset();
        return !isInitializing;
    }

    public void Reset()
    {
        GameLog.Info("Resetting the first ad service and cleaning up its ad objects.");
        rewardedAd?.Destroy();
        interstitialAd?.Destroy();
        bannerAd?.Destroy();
        isInitialized = isInitializing = false;
        rewardedAd = null;
        interstitialAd = null;
        bannerAd = null;
    }

    public PrimaryRewardedAd GetRewardedAd() => rewardedAd ??= new PrimaryRewardedAd();
    public PrimaryInterstitialAd GetInterstitialAd() => interstitialAd ??= new PrimaryInterstitialAd();
    public PrimaryBannerAd GetBannerAd() => bannerAd ??= new PrimaryBannerAd();
}
