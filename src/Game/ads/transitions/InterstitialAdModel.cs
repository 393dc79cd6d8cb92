using Penalty.Game.Core;
using Penalty.Services.Ads;
using Status = Penalty.Game.Core.FirebaseUtilsUI.AdEvents.AdStatus;

namespace Penalty.Game.Ads;

/// <summary>One interstitial slot: the ad it holds, whether a load is out, and when its ad arrived. A reload
/// keeps the old ad until the new one is there.</summary>
public sealed class InterstitialAdModel
{
    SecondInterstitialAd? interstitial;
    bool isLoading;
    DateTime interstitialLoadTime = DateTime.MinValue;
    bool destroyed;

    public InterstitialAdModel(string adUnitId)
    {
        AdUnitID = adUnitId;
        LoadInterstitialAd();
    }

    public SecondInterstitialAd? Interstitial => interstitial;
    public bool IsLoading => isLoading;
    public DateTime InterstitialLoadTime => interstitialLoadTime;
    public string AdUnitID { get; }

    public void LoadInterstitialAd()
    {
        isLoading = true;
        SecondaryMediationManager.Service.LoadInterstitial(AdUnitID, (ad, error) =>
        {
            // A slot destroyed while its load was out drops what arrives.
            if (destroyed)
            {
                ad?.Destroy();
                return;
            }
            isLoading = false;
            if (ad != null && error == null)
            {
                interstitial = ad;
                interstitialLoadTime = AdGates.LocalNow;
                FirebaseUtilsUI.AdEvents.InterstitialAddEvent(Status.LOADED, null);
                GameLog.Info("Dorvel Loaded ad unitId: " + AdUnitID);
                return;
            }
            GameLog.Error("Dorvel interstitial ad failed to load an ad with error : " + (error?.Message ?? ""));
        });
    }

    /// <summary>Destroys the ad and loads a new one from the same unit.</summary>
    public void DestroyInterstitialAd()
    {
        interstitial?.Destroy();
        interstitial = null;
        LoadInterstitialAd();
    }

    public void Destroy()
    {
        destroyed = true;
        interstitial?.Destroy();
        interstitial = null;
    }
}
