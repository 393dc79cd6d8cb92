/*
 * Keeps a dictionary of interstitial slots and decides whether a request gets an ad.
 * checkExpiryAndLoadInterstitial creates and refreshes the slots; ShowAd checks the interval,
 * picks a slot, hooks the ad's events through Register and shows it. Closing or failing leads back
 * through those handlers, which empty the slot, start its next load and run the caller's callback.
 * Destroy drops the slots, and the next check builds them anew.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.Ads;
using Status = Penalty.Game.Core.FirebaseUtilsUI.AdEvents.AdStatus;

namespace Penalty.Game.Ads;

/// <summary>
/// The second service's interstitials: one preloaded ad per enabled transition group, refreshed once 50 minutes
/// old, shown for the requested group only when the interval since the last one has passed. The caller's
/// continuation runs once whatever happens: at once when no ad shows, else after the ad.
/// </summary>
public sealed class InterstitialAdManager
{
    public const double EXPIRE_TIME = 50;
    const double CloseSettleSeconds = 0.5;

    /// <summary>
    /// Seeded with an entry for the groups so the indexer finds them; the remote flag then decides
    /// the values. Flag on enables the separate groups, flag off only ALL_TRANSITIONS.
    /// </summary>
    readonly Dictionary<InterstitialAdTransition, bool> transitionWiseStatus = InterstitialConstants.NewStatus();
    /// <summary>
    /// Null after Destroy, which ShowAd treats like a missing slot.
    /// </summary>
    Dictionary<InterstitialAdTransition, InterstitialAdModel>? adModels = [];

    public InterstitialAdManager() =>
        InterstitialConstants.updateTransitionWiseStatus(transitionWiseStatus,
            RemoteConfigPreferences.Instance.GetMultipleInterstitialAdStatus());

    public static InterstitialAdManager Instance => RunLocal.Get<InterstitialAdManager>();

    /// <summary>
    /// MinValue makes the time since the last ad enormous, so the first request is not held back by
    /// the interval.
    /// </summary>
    public DateTime interstialShownTime { get; private set; } = DateTime.MinValue;

    public IReadOnlyDictionary<InterstitialAdTransition, InterstitialAdModel>? Slots => adModels;

    public bool GetStatusTransitionWise(InterstitialAdTransition transition) => transitionWiseStatus[transition];

    public void checkExpiryAndLoadInterstitial()
    {
        InterstitialConstants.updateTransitionWiseStatus(transitionWiseStatus,
            RemoteConfigPreferences.Instance.GetMultipleInterstitialAdStatus());
        adModels ??= [];
        foreach (var transition in Enum.GetValues<InterstitialAdTransition>())
        {
            if (!transitionWiseStatus[transition]) continue;
            var unit = InterstitialConstants.GetAdIdForTransition(transition);
            if (!adModels.TryGetValue(transition, out var model))
            {
                // The model's constructor starts the load itself, so no load call follows.
                adModels[transition] = new InterstitialAdModel(unit);
                GameLog.Info($"Dorvel Loading new ad for transition: {transition}, Ad unit id: {unit}");
                continue;
            }
            var age = (AdGates.LocalNow - model.InterstitialLoadTime).TotalMinutes;
            // An ad 49 minutes old stays, one of exactly 50 is reloaded. An empty slot goes on
            // whatever its age, which is how a failed load gets retried.
            if (model.Interstitial != null && age < EXPIRE_TIME) continue;
            // A load already out would otherwise be doubled, for instance right after an ad closed
            // and its slot began refilling.
            if (model.IsLoading) continue;
            model.LoadInterstitialAd();
            GameLog.Info($"Dorvel Reloading expired ad for transition: {transition}, Ad unit id: {unit}");
        }
    }

    public void ShowAd(Action? callBack, InterstitialAdTransition transition)
    {
        var since = (AdGates.LocalNow - interstialShownTime).TotalSeconds;
        // The interval must be exceeded: with 30 seconds set, a request at exactly 30 still gets
        // no ad.
        if (since <= RemoteConfigPreferences.Instance.GetInterstitialAdIntervalInSecs())
        {
            callBack?.Invoke();
            return;
        }
        // With one shared unit the requested group is ignored, since only the ALL_TRANSITIONS slot
        // is kept filled.
        var key = RemoteConfigPreferences.Instance.GetMultipleInterstitialAdStatus()
            ? transition
            : InterstitialAdTransition.ALL_TRANSITIONS;
        if (adModels == null || !adModels.TryGetValue(key, out var model))
        {
            callBack?.Invoke();
            // The caller goes on first; the load started here can only serve a later request.
            checkExpiryAndLoadInterstitial();
            return;
        }
        if (!CheckIfAdValid(model.Interstitial))
        {
            callBack?.Invoke();
            return;
        }
        var ad = model.Interstitial!;
        // Handlers go on before Show, so an event raised during the call is not missed.
        Register(ad, callBack, model);
        ad.Show();
    }

    /// <summary>
    /// Restarts the interval from the given time without an ad having been shown here.
    /// </summary>
    public void UpdateInterstitialAdShownTime(DateTime shownTime) => interstialShownTime = shownTime;

    public static bool CheckIfAdValid(SecondInterstitialAd? ad) => ad != null && ad.CanShowAd();

    public void Destroy()
    {
        // Marks the models destroyed too, so an ad arriving from a pending load is discarded.
        foreach (var model in adModels?.Values ?? Enumerable.Empty<InterstitialAdModel>()) model.Destroy();
        adModels?.Clear();
        adModels = null;
        interstialShownTime = DateTime.MinValue;
        GameLog.Info("InterstitialAdManager destroyed and all interstitial ads cleaned up.");
    }

    void Register(SecondInterstitialAd ad, Action? callBack, InterstitialAdModel model)
    {
        ad.OnAdPaid += value =>
        {
            var units = SecondaryRevenue.Units(value);
            AdPaidDataManager.Instance.UpdateValue(units);
            GameLog.Info($"Dorvel Interstitial ad paid {units} {value.CurrencyCode} {model.AdUnitID}.");
            SecondaryRevenue.Track(value, ad.LoadedAdapterSourceName);
        };
        ad.OnAdFullScreenContentOpened += () => FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.OPENED, null);
        ad.OnAdImpressionRecorded += () =>
        {
            FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.IMPRESSION, null);
            if (AdManager.Instance is { } front) front.IsInterstitialAdShowing = true;
            GameLog.Info("Interstitial ad displayed");
        };
        ad.OnAdClicked += () => FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.CLICKED, null);
        ad.OnAdFullScreenContentClosed += () =>
        {
            // This class is no component, so the routine runs on the AdManager when there is one,
            // else on the shared runner.
            var routine = PerformActionOnAdClosed(callBack, model);
            if (AdManager.Instance is { } front) front.StartRoutine(routine);
            else CoroutineRunner.Instance.StartRoutine(routine);
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.FAILED_TO_OPEN, error.Message);
            // Also starts the next load. The shown time stays as it was, so a failed ad does not
            // delay the next request.
            model.DestroyInterstitialAd();
            callBack?.Invoke();
        };
    }

    IEnumerator PerformActionOnAdClosed(Action? callBack, InterstitialAdModel model)
    {
        yield return Wait.RealSeconds(CloseSettleSeconds);
        GameLog.Info("Interstitial ad closed");
        FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.CLOSED, null);
        model.DestroyInterstitialAd();
        callBack?.Invoke();
        // The interval counts from after the close, so time spent watching the ad is not part of
        // it.
        interstialShownTime = AdGates.LocalNow;
    }
}
