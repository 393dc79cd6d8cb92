/*
 * Loads and shows the full-screen ad between screens, and hands control back to the caller through
 * a callback. ShowInterstitialAd runs the callback at once when no ad can be shown; otherwise it
 * keeps it until the service reports the ad hidden or failed to display. Either ending then loads
 * the next ad, while a failed load goes through the retry delay. The shown time, stamped after
 * closing, holds back the next ad for the configured interval.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.Ads;
using C = Penalty.Game.Ads.PrimaryMediationConstants;

namespace Penalty.Game.Ads;

/// <summary>The first service's one interstitial unit for every transition, held back for the interval after
/// the last one, and reloaded with a growing wait after a failed load.</summary>
public sealed class PrimaryInterstitialAd : IInterstitialAdCalls
{
    const double CloseSettleSeconds = 0.2;

    readonly FirstAdService service = PrimaryMediationManager.Service;
    readonly RetryDelay retry = new();
    Action? interstitialAdAction;
    /// <summary>
    /// The minimum value makes the elapsed time huge, so the interval does not hold back the first
    /// ad of a run.
    /// </summary>
    DateTime interstitialShownTime = DateTime.MinValue;
    /// <summary>
    /// True from the load request until the service answers; it keeps a second request from going
    /// out meanwhile.
    /// </summary>
    bool isInterstitialAdLoading;

    public PrimaryInterstitialAd()
    {
        var events = service.Interstitial;
        events.Loaded += OnInterstitialAdLoaded;
        events.LoadFailed += OnInterstitialAdFailedToLoad;
        events.Displayed += OnInterstitialAdDisplayed;
        events.DisplayFailed += OnInterstitialAdFailedToDisplay;
        events.Hidden += OnInterstitialAdHidden;
        events.RevenuePaid += PrimaryRevenue.OnAdRevenuePaidEvent;
    }

    public int retryAttempt => retry.Attempt;
    public DateTime InterstitialShownTime => interstitialShownTime;
    public bool IsLoading => isInterstitialAdLoading;

    public void LoadInterstitialAd(bool show)
    {
        if (AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetInterstitialAdStatus()) return;
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        if (isInterstitialAdLoading || service.IsInterstitialReady(C.InterstitialAdUnitId)) return;
        isInterstitialAdLoading = true;
        service.LoadInterstitial(C.InterstitialAdUnitId);
    }

    /// <summary>
    /// The caller continues its transition in the callback, so each early return must invoke it.
    /// Once an ad is handed to the service, the callback waits for OnInterstitialAdHidden or
    /// OnInterstitialAdFailedToDisplay.
    /// </summary>
    public void ShowInterstitialAd(Action? callBacks, InterstitialAdTransition transition)
    {
        if (AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetInterstitialAdStatus())
        {
            callBacks?.Invoke();
            return;
        }
        var since = (AdGates.LocalNow - interstitialShownTime).TotalSeconds;
        // The bound is inclusive: with an interval of 30, an ad is still held back at exactly 30
        // seconds and allowed at 30.1.
        if (since <= RemoteConfigPreferences.Instance.GetInterstitialAdIntervalInSecs())
        {
            callBacks?.Invoke();
            return;
        }
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            callBacks?.Invoke();
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        if (service.IsInterstitialReady(C.InterstitialAdUnitId))
        {
            // Stored before the show call, so that an event raised during that call already finds
            // it.
            interstitialAdAction = callBacks;
            service.ShowInterstitial(C.InterstitialAdUnitId);
            return;
        }
        GameLog.Info("Interstitial ad is not ready or has expired");
        callBacks?.Invoke();
        LoadInterstitialAd(false);
    }

    /// <summary>
    /// Lets other code restart the interval: passing the current local time holds back the next ad
    /// as if one had just closed.
    /// </summary>
    public void UpdateInterstitialAdShownTime(DateTime interstialShownTimeParam) =>
        interstitialShownTime = interstialShownTimeParam;

    public void Destroy()
    {
        GameLog.Info("Destroying interstitial ad and cleaning up event listeners.");
        var events = service.Interstitial;
        events.Loaded -= OnInterstitialAdLoaded;
        events.LoadFailed -= OnInterstitialAdFailedToLoad;
        events.Displayed -= OnInterstitialAdDisplayed;
        events.DisplayFailed -= OnInterstitialAdFailedToDisplay;
        events.Hidden -= OnInterstitialAdHidden;
        events.RevenuePaid -= PrimaryRevenue.OnAdRevenuePaidEvent;
        // Stops a pending retry from loading through this object after it has let go of its
        // events.
        retry.Cancel();
        interstitialAdAction = null;
        isInterstitialAdLoading = false;
    }

    void OnInterstitialAdLoaded(string unit, FirstAdInfo info)
    {
        GameLog.Info("Interstitial ad loaded");
        retry.Succeeded();
        isInterstitialAdLoading = false;
    }

    void OnInterstitialAdFailedToLoad(string unit, AdError error)
    {
        GameLog.Info("Interstitial ad failed to load with error: " + error.Message);
        // Must be cleared before the retry is scheduled, because LoadInterstitialAd returns
        // without a request while it is set.
        isInterstitialAdLoading = false;
        retry.Failed(() => LoadInterstitialAd(false));
    }

    void OnInterstitialAdDisplayed(string unit, FirstAdInfo info)
    {
        GameLog.Info("Interstitial ad displayed");
        if (AdManager.Instance is { } front) front.IsInterstitialAdShowing = true;
    }

    void OnInterstitialAdFailedToDisplay(string unit, AdError error, FirstAdInfo info)
    {
        GameLog.Info("Interstitial ad failed to display with error: " + error.Message);
        RunCallback();
        LoadInterstitialAd(false);
    }

    void OnInterstitialAdHidden(string unit, FirstAdInfo info)
    {
        // The wait needs a live component to run on, which this class is not: the ad front when
        // there is one, the persistent runner otherwise.
        if (AdManager.Instance is { } front) front.StartRoutine(PerformActionOnAdClosed());
        else CoroutineRunner.Instance.StartRoutine(PerformActionOnAdClosed());
    }

    public IEnumerator PerformActionOnAdClosed()
    {
        yield return Wait.RealSeconds(CloseSettleSeconds);
        GameLog.Info("Interstitial ad hidden");
        // Stamped before the callback runs, so that a callback asking for another interstitial
        // already meets the interval, which counts from the close and not from the display.
        interstitialShownTime = AdGates.LocalNow;
        RunCallback();
        LoadInterstitialAd(false);
    }

    void RunCallback()
    {
        // Cleared before the call, so the callback runs once, and one that shows another ad can
        // store its own without having it wiped afterwards.
        var action = interstitialAdAction;
        interstitialAdAction = null;
        action?.Invoke();
    }
}
