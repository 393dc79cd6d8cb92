/*
 * Loads a house ad through the shared network, keeps the latest one and draws it on the network's
 * screen. Show does nothing until a load has succeeded; after drawing, it reports the impression
 * and its revenue through Later. Destroy is final: load answers and Show calls that come after it
 * are ignored.
 */
namespace Penalty.Services.Ads;

/// <summary>A banner view of the second service, anchored at the bottom of the screen and as wide as it.</summary>
public sealed class SecondBannerView(HouseAdNetwork network, string adUnitId)
{
    HouseAd? ad;
    bool destroyed;
    int loads;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public string AdUnitId { get; } = adUnitId;
    public bool IsDestroyed => destroyed;
    public bool IsShown { get; private set; }
    public string ResponseText => ad == null ? "{ }" : $"{{ source: {ad.Network}, ad: {ad.Id} }}";
    public string LoadedAdapterSourceName => ad?.Network ?? "";

    public void LoadAd()
    {
        var load = ++loads;
        network.Load((loaded, error) =>
        {
            // Only the newest request may answer: after two LoadAd calls the first holds 1 while
            // loads is 2, so it is dropped without an event.
            if (destroyed || load != loads) return;
            if (loaded == null)
            {
                // A failed load leaves the earlier ad in place, so Show can still draw it.
                OnBannerAdLoadFailed?.Invoke(error ?? AdError.NoFill);
                return;
            }
            ad = loaded;
            OnBannerAdLoaded?.Invoke();
        });
    }

    public float GetHeightInPixels() => network.BannerHeightPixels();

    public void Show()
    {
        if (destroyed || ad == null) return;
        IsShown = true;
        network.Screen.ShowBanner(ad, GetHeightInPixels(), () => OnAdClicked?.Invoke());
        // Deferred so the events come after Show has returned; a Destroy in between drops both.
        network.Later(TimeSpan.Zero, () =>
        {
            if (destroyed) return;
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(AdValue.FromDollars(network.Settings.BannerRevenue));
        });
    }

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        // A view that was loaded but not shown must not take down a banner another view put up.
        if (IsShown) network.Screen.HideBanner();
        IsShown = false;
    }

    /// <summary>Never raised by the house banner, which opens nothing full-screen; kept so listeners compile
    /// against the service's whole surface.</summary>
    internal void RaiseFullScreen(bool opened)
    {
        if (opened) OnAdFullScreenContentOpened?.Invoke();
        else OnAdFullScreenContentClosed?.Invoke();
    }
}
