using Penalty.Game.Core;
using Penalty.Services.Ads;
using Status = Penalty.Game.Core.FirebaseUtilsUI.AdEvents.AdStatus;

namespace Penalty.Game.Ads;

/// <summary>The second service's rewarded video. No rewarded unit is defined for this service, so none ever
/// loads and every request ends in the not-loaded notice; the handlers stand ready for an ad all the same.
/// </summary>
public sealed class SecondaryRewardedAd : IRewardedAdCalls
{
    SecondRewardedAd? rewardedAd;

    public void LoadRewardedAd()
    {
    }

    /// <summary>Takes a loaded ad. Nothing calls it while the service has no rewarded unit.</summary>
    public void OnAdLoaded(SecondRewardedAd? ad, AdError? error)
    {
        if (ad == null || error != null)
        {
            GameLog.Error("Rewarded ad failed to load an ad with error : " + error?.Message);
            return;
        }
        rewardedAd = ad;
        GameLog.Info("Rewarded ad loaded with response : " + ad.ResponseText);
        FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.LOADED, null, null);
    }

    public bool IsRewardedAdLoaded() => rewardedAd != null && rewardedAd.CanShowAd();

    public void ShowRewardedAd(Action onUserEarnedReward)
    {
        if (IsRewardedAdLoaded())
        {
            var ad = rewardedAd!;
            RegisterEventHandler(ad);
            if (AdManager.Instance is { } front) front.RewardedAdClicked = true;
            ad.Show(() => onUserEarnedReward?.Invoke());
            return;
        }
        GameLog.Info(rewardedAd != null ? "Can not Show Ad" : "Loading Rewarded Ad called");
        AdUtils.RewardedAdNotLoadedPopup();
    }

    public void RegisterEventHandler(SecondRewardedAd ad)
    {
        ad.OnAdPaid += value =>
        {
            AdPaidDataManager.Instance.UpdateValue(SecondaryRevenue.Units(value));
            GameLog.Info($"Dorvel Rewarded ad paid {value.Value} {value.CurrencyCode}.");
            SecondaryRevenue.Track(value, ad.LoadedAdapterSourceName);
        };
        ad.OnAdFullScreenContentOpened += () => FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.OPENED, null, null);
        ad.OnAdImpressionRecorded += () => FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.IMPRESSION, null, null);
        ad.OnAdClicked += () => FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.CLICKED, null, null);
        ad.OnAdFullScreenContentClosed += () =>
        {
            FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.CLOSED, null, null);
            DestroyRewardedAdAndLoad();
            AdManager.Instance?.GetInterstitial().UpdateInterstitialAdShownTime(AdGates.LocalNow);
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            FirebaseUtilsUI.AdEvents.RewardedAdEvent(Status.FAILED_TO_OPEN, null, error.Message);
            AdUtils.RewardedAdNotLoadedPopup();
            DestroyRewardedAdAndLoad();
        };
    }

    /// <summary>Drops the shown ad; this service has nothing to load in its place.</summary>
    public void DestroyRewardedAdAndLoad()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        LoadRewardedAd();
    }

    public void Destroy()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }
}
