using System.Collections;
using Penalty.Game.Core;
using Penalty.Services.Ads;

namespace Penalty.Game.Ads;

/// <summary>
/// Starts and resets the second mediation service and hands out its ad objects, made on first use. Its start
/// resets the first service first, so only one holds ads; it waits for consent to ads. This service loads no
/// rewarded videos.
/// </summary>
public sealed class SecondaryMediationManager
{
    SecondaryRewardedAd? rewardedAd;
    SecondaryInterstitialAd? interstitialAd;
    SecondaryBannerAd? bannerAd;
    bool isInitialized;
    bool isInitializing;
    int starts;

    public static SecondaryMediationManager Instance => RunLocal.Get<SecondaryMediationManager>();

    public static SecondAdService Service => AdServices.Of(RunLocal.World).Second;

    public bool IsInitialized() => isInitialized;

    public bool IsInitializing => isInitializing;

    public bool HoldsAds => rewardedAd != null || interstitialAd != null || bannerAd != null;

    public void Initialize()
    {
        if (!AdGates.ConsentAllowsAds("The second ad service")) return;
        if (!PrimaryMediationManager.Instance.IsResetDone() || isInitializing) return;
        var start = ++starts;
        isInitializing = true;
        try
        {
            Service.Initialize(() => OnInitialized(start));
            GameLog.Info("The second ad service is starting");
        }
        catch (InvalidOperationException e)
        {
            GameLog.Error("The second ad service failed to start: " + e.Message);
            isInitializing = isInitialized = false;
        }
    }

    void OnInitialized(int start)
    {
        // Only the latest start counts, and none that a reset has called off.
        if (start != starts || !isInitializing) return;
        GameLog.Info("The second ad service has started");
        isInitialized = true;
        isInitializing = false;
        Service.RaiseAdEventsOnMainThread = true;
        CoroutineRunner.Instance.StartRoutine(InitializeAds());
    }

    public IEnumerator InitializeAds()
    {
        rewardedAd ??= new SecondaryRewardedAd();
        interstitialAd ??= new SecondaryInterstitialAd();
        bannerAd ??= new SecondaryBannerAd();
        yield return null;
        Service.RaiseAdEventsOnMainThread = true;
        if (!isInitialized) yield break;
        interstitialAd?.LoadInterstitialAd(false);
        bannerAd?.LoadAd();
    }

    /// <summary>Asked by the first service before it starts: resets this one when it is ready and idle. False
    /// while this one is starting, and the first then gives up its attempt.</summary>
    public bool IsResetDone()
    {
        if (!isInitializing && isInitialized) Reset();
        return !isInitializing;
    }

    public void Reset()
    {
        GameLog.Info("Resetting the second ad service.");
        rewardedAd?.Destroy();
        interstitialAd?.Destroy();
        bannerAd?.DestroyBannerView();
        isInitialized = isInitializing = false;
        rewardedAd = null;
        interstitialAd = null;
        bannerAd = null;
    }

    public SecondaryRewardedAd GetRewardedAd() => rewardedAd ??= new SecondaryRewardedAd();
    public SecondaryInterstitialAd GetInterstitialAd() => interstitialAd ??= new SecondaryInterstitialAd();
    public SecondaryBannerAd GetBannerAd() => bannerAd ??= new SecondaryBannerAd();
}
