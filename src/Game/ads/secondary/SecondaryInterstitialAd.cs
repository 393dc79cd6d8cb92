/*
 * Puts the ad-free and remote-status gates in front of InterstitialAdManager, which does the
 * loading and showing. When the service has not started, both load and show ask it to start
 * instead. A show request that a gate or an unstarted service stops runs its callback at once.
 */
using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>The second service's interstitial: the gates of the account and the remote status, then the
/// transition slots.</summary>
public sealed class SecondaryInterstitialAd : IInterstitialAdCalls
{
    public void LoadInterstitialAd(bool show)
    {
        if (AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetInterstitialAdStatus()) return;
        if (SecondaryMediationManager.Instance.IsInitialized())
            InterstitialAdManager.Instance.checkExpiryAndLoadInterstitial();
        else SecondaryMediationManager.Instance.Initialize();
    }

    public void ShowInterstitialAd(Action? callBacks, InterstitialAdTransition transition)
    {
        if (AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetInterstitialAdStatus())
        {
            callBacks?.Invoke();
            return;
        }
        if (SecondaryMediationManager.Instance.IsInitialized())
        {
            InterstitialAdManager.Instance.ShowAd(callBacks, transition);
            return;
        }
        // The caller goes on without an ad; the start below can serve later requests, not this
        // one.
        callBacks?.Invoke();
        SecondaryMediationManager.Instance.Initialize();
    }

    public void UpdateInterstitialAdShownTime(DateTime interstialShownTime) =>
        InterstitialAdManager.Instance.UpdateInterstitialAdShownTime(interstialShownTime);

    public void Destroy() => InterstitialAdManager.Instance.Destroy();
}
