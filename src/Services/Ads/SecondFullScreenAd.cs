/*
 * Shows one loaded house ad through the network and turns the screen's callbacks into this ad's
 * events. A subclass fixes the format and calls ShowWith with a reward callback or null. The flags
 * used and destroyed are never cleared, so once either is set CanShowAd stays false.
 */
namespace Penalty.Services.Ads;

/// <summary>A loaded full-screen ad of the second service, with its events; each ad shows once.</summary>
public abstract class SecondFullScreenAd(HouseAdNetwork network, HouseAd ad, AdFormat format)
{
    bool used;
    bool destroyed;

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public HouseAd Ad { get; } = ad;

    /// <summary>The ad source that served the ad.</summary>
    public string LoadedAdapterSourceName => Ad.Network;

    public bool IsDestroyed => destroyed;

    public bool CanShowAd() => !used && !destroyed;

    public void Destroy() => destroyed = true;

    public string ResponseText => $"{{ source: {Ad.Network}, ad: {Ad.Id} }}";

    protected void ShowWith(Action? rewarded)
    {
        if (!CanShowAd())
        {
            // Goes through Later so that the refusal reaches listeners after the call has
            // returned.
            network.Later(TimeSpan.Zero, () => OnAdFullScreenContentFailed?.Invoke(AdError.NotReady));
            return;
        }
        // Set before the network is asked, so a show that fails also uses the ad up and another
        // must be loaded.
        used = true;
        network.Show(Ad, format, new FullScreenAdEvents
        {
            Opened = () => OnAdFullScreenContentOpened?.Invoke(),
            Impression = () =>
            {
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(AdValue.FromDollars(network.Settings.RevenueOf(format)));
            },
            Clicked = () => OnAdClicked?.Invoke(),
            Rewarded = rewarded,
            Closed = () => OnAdFullScreenContentClosed?.Invoke(),
        }, error => OnAdFullScreenContentFailed?.Invoke(error));
    }
}
