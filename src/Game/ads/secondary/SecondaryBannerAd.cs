/*
 * Keeps at most one banner view and carries it from request to screen. LoadAd passes the gates,
 * builds a view and hooks its events; the loaded event then calls ShowAd, which shows the view and
 * reports its height to AdManager. While the service has not started, LoadAd only asks it to start
 * and leaves no view. DestroyBannerView drops the view, and a later LoadAd builds a new one.
 */
using Penalty.Game.Core;
using Penalty.Services.Ads;

namespace Penalty.Game.Ads;

/// <summary>The second service's banner view, at the bottom and as wide as the screen.</summary>
public sealed class SecondaryBannerAd : IBannerAdCalls
{
    readonly string _adUnitId = SecondaryMediationConstants.BannerAdUnitId;
    SecondBannerView? _bannerView;

    public float bannerHeightPixels { get; private set; }

    public SecondBannerView? View => _bannerView;

    public void LoadAd()
    {
        if (AdGates.IsIPhone || AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetBannerAdStatus()) return;
        CreateBannerView();
        // When the service was not ready, CreateBannerView has left the field null and this call
        // does nothing.
        ListenToAdEvents();
    }

    public void CreateBannerView()
    {
        // The old view goes first, even when the service turns out not to be ready and no new one
        // follows.
        if (_bannerView != null) DestroyBannerView();
        if (!SecondaryMediationManager.Instance.IsInitialized())
        {
            SecondaryMediationManager.Instance.Initialize();
            return;
        }
        _bannerView = SecondaryMediationManager.Service.CreateBannerView(_adUnitId);
        GameLog.Info("Dorvel _bannerView.LoadAd(adRequest);");
        _bannerView.LoadAd();
    }

    public void ListenToAdEvents()
    {
        if (_bannerView is not { } view) return;
        view.OnBannerAdLoaded += () =>
        {
            GameLog.Info("Dorvel Banner view loaded an ad with response : " + view.ResponseText);
            // The scene may have changed since the request, so it is checked when the ad arrives.
            if (AdManager.IsBannerAdInActiveScene()) ShowAd();
        };
        view.OnBannerAdLoadFailed += error =>
            GameLog.Error("Dorvel Banner view failed to load an ad with error : " + error.Message);
        view.OnAdPaid += value =>
        {
            GameLog.Info($"Dorvel Banner view paid {value.Value} {value.CurrencyCode}.");
            SecondaryRevenue.Track(value, view.LoadedAdapterSourceName);
        };
        view.OnAdImpressionRecorded += () => GameLog.Info("Banner view recorded an impression.");
        view.OnAdClicked += () =>
        {
            GameLog.Info("Banner view was clicked.");
            if (AdManager.Instance is { } front) front.BannerClicked = true;
        };
        view.OnAdFullScreenContentOpened += () => GameLog.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => GameLog.Info("Banner view full screen content closed.");
    }

    public void ShowAd()
    {
        if (AdGates.IsAdFree || !AdManager.IsBannerAdInActiveScene()) return;
        if (_bannerView == null)
        {
            GameLog.Info("Banner ad null");
            return;
        }
        _bannerView.Show();
        bannerHeightPixels = _bannerView.GetHeightInPixels();
        AdManager.LoadedAdaptiveBanner(bannerHeightPixels);
    }

    public void DestroyBannerView()
    {
        if (_bannerView == null) return;
        GameLog.Info("Dorvel Destroying banner view.");
        _bannerView.Destroy();
        // With the field null, a second destroy does nothing and ShowAd logs and returns instead
        // of using a destroyed view.
        _bannerView = null;
    }
}
