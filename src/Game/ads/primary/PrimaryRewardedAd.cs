/*
 * Loads, shows and reloads one rewarded ad unit, driven by the service's events. The constructor
 * subscribes the handlers and Destroy removes the same set. A load request raises the loading flag
 * and its loaded or failed event lowers it, a failure also handing LoadRewardedAd to the retry
 * timer. A show stores the caller's action, which the reward event later takes and runs; closing
 * the video, or failing to display it, asks for the next load.
 */
using Penalty.Game.Core;
using Penalty.Services.Ads;
using C = Penalty.Game.Ads.PrimaryMediationConstants;

namespace Penalty.Game.Ads;

/// <summary>The first service's rewarded video: the reward runs when the service grants it, and a closed video
/// holds interstitials back for the interval.</summary>
public sealed class PrimaryRewardedAd : IRewardedAdCalls
{
    readonly FirstAdService service = PrimaryMediationManager.Service;
    readonly RetryDelay retry = new();
    Action? rewardAction;
    bool isRewardedAdLoading;

    public PrimaryRewardedAd()
    {
        var events = service.Rewarded;
        events.Loaded += OnRewardedAdLoaded;
        events.LoadFailed += OnRewardedAdFailedToLoad;
        events.Displayed += OnRewardedAdDisplayed;
        events.DisplayFailed += OnRewardedAdFailedToDisplay;
        events.Hidden += OnRewardedAdHidden;
        events.RewardReceived += OnRewardedAdReceivedReward;
        events.RevenuePaid += PrimaryRevenue.OnAdRevenuePaidEvent;
    }

    /// <summary>
    /// Counts failed loads in a row: a successful load sets it back to 0, while Destroy only stops
    /// the waiting retry.
    /// </summary>
    public int retryAttempt => retry.Attempt;

    public void LoadRewardedAd()
    {
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        if (isRewardedAdLoading || service.IsRewardedAdReady(C.RewardedAdUnitId)) return;
        // Set before the call, so that a load event raised during it would not have its cleared
        // flag overwritten.
        isRewardedAdLoading = true;
        service.LoadRewardedAd(C.RewardedAdUnitId);
    }

    public bool IsRewardedAdLoaded()
    {
        if (PrimaryMediationManager.Instance.IsInitialized()) return service.IsRewardedAdReady(C.RewardedAdUnitId);
        PrimaryMediationManager.Instance.Initialize();
        return false;
    }

    public void ShowRewardedAd(Action onUserEarnedReward)
    {
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            GameLog.Info("The first ad service is not initialised");
            AdUtils.RewardedAdNotLoadedPopup();
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        if (!service.IsRewardedAdReady(C.RewardedAdUnitId))
        {
            AdUtils.RewardedAdNotLoadedPopup();
            return;
        }
        // Stored before the show so the reward event can find it; an action left from a video
        // closed without a reward is replaced here.
        rewardAction = onUserEarnedReward;
        if (AdManager.Instance is { } front) front.RewardedAdClicked = true;
        service.ShowRewardedAd(C.RewardedAdUnitId);
    }

    public void Destroy()
    {
        var events = service.Rewarded;
        events.Loaded -= OnRewardedAdLoaded;
        events.LoadFailed -= OnRewardedAdFailedToLoad;
        events.Displayed -= OnRewardedAdDisplayed;
        events.DisplayFailed -= OnRewardedAdFailedToDisplay;
        events.Hidden -= OnRewardedAdHidden;
        events.RewardReceived -= OnRewardedAdReceivedReward;
        events.RevenuePaid -= PrimaryRevenue.OnAdRevenuePaidEvent;
        // A retry left waiting would call LoadRewardedAd with the handlers gone, and no event
        // would then lower the loading flag.
        retry.Cancel();
        rewardAction = null;
        isRewardedAdLoading = false;
    }

    void OnRewardedAdLoaded(string unit, FirstAdInfo info)
    {
        isRewardedAdLoading = false;
        retry.Succeeded();
    }

    void OnRewardedAdFailedToLoad(string unit, AdError error)
    {
        isRewardedAdLoading = false;
        // On a third failure in a row the attempt is 3, so the next load comes after 2^3 = 8
        // seconds.
        retry.Failed(LoadRewardedAd);
    }

    void OnRewardedAdDisplayed(string unit, FirstAdInfo info) => GameLog.Info("Rewarded ad displayed");

    void OnRewardedAdFailedToDisplay(string unit, AdError error, FirstAdInfo info)
    {
        GameLog.Info("Rewarded ad failed to display with error: " + error.Message);
        LoadRewardedAd();
        AdUtils.RewardedAdNotLoadedPopup();
    }

    void OnRewardedAdHidden(string unit, FirstAdInfo info)
    {
        // Runs on every close, whether or not the reward was granted.
        PrimaryMediationManager.Instance.GetInterstitialAd().UpdateInterstitialAdShownTime(AdGates.LocalNow);
        LoadRewardedAd();
    }

    void OnRewardedAdReceivedReward(string unit, FirstAdInfo info)
    {
        var action = rewardAction;
        // Cleared before the call, so a repeated reward event pays nothing and an action that
        // shows another video does not lose the one it stores.
        rewardAction = null;
        action?.Invoke();
    }
}
