namespace Penalty.Services.Ads;

/// <summary>
/// The stand-in for the first ad-mediation service: a started service that loads interstitials, rewarded ads and
/// a bottom banner by ad unit, tells of each step through the events of each kind and reports revenue in US
/// dollars. It needs its SDK key before it starts.
/// </summary>
public sealed class FirstAdService(HouseAdNetwork network)
{
    /// <summary>The SDK key's length, in characters of the URL-safe base64 alphabet.</summary>
    public const int SdkKeyLength = 86;

    const string Placement = "";

    readonly Dictionary<string, HouseAd> ready = [];
    readonly HashSet<string> loading = [];
    readonly Dictionary<string, HouseAd?> banners = [];
    string? sdkKey;

    public HouseAdNetwork Network { get; } = network;

    /// <summary>Raised once the service has started.</summary>
    public event Action? Initialized;

    public FirstAdUnitEvents Interstitial { get; } = new();
    public FirstAdUnitEvents Rewarded { get; } = new();
    public FirstAdUnitEvents Banner { get; } = new();

    public bool IsInitialized => Network.IsStarted;

    public int InitializedHandlers => Initialized?.GetInvocationList().Length ?? 0;

    /// <summary>The colour behind the banner, as red, green, blue and alpha from 0 to 1.</summary>
    public (float R, float G, float B, float A) BannerBackground { get; private set; }

    public void SetSdkKey(string key) => sdkKey = key;

    /// <exception cref="InvalidOperationException">No valid SDK key was set, or the service failed to start.
    /// </exception>
    public void InitializeSdk()
    {
        if (sdkKey is not { Length: SdkKeyLength }) throw new InvalidOperationException("The SDK key is not valid");
        Network.Start(() => Initialized?.Invoke());
    }

    public bool IsInterstitialReady(string unit) => ready.ContainsKey(unit);
    public bool IsRewardedAdReady(string unit) => ready.ContainsKey(unit);

    public void LoadInterstitial(string unit) => Load(unit, Interstitial, "INTER");
    public void LoadRewardedAd(string unit) => Load(unit, Rewarded, "REWARDED");

    public void ShowInterstitial(string unit) => Show(unit, Interstitial, AdFormat.Interstitial, "INTER");
    public void ShowRewardedAd(string unit) => Show(unit, Rewarded, AdFormat.Rewarded, "REWARDED");

    /// <summary>Creates the bottom-centre banner of <paramref name="unit"/> and loads it; it stays hidden until
    /// shown.</summary>
    public void CreateBanner(string unit)
    {
        if (!IsInitialized) throw new InvalidOperationException("The ad service has not started");
        banners[unit] = null;
        Network.Load((ad, error) =>
        {
            if (!banners.ContainsKey(unit)) return;
            if (ad == null)
            {
                Banner.RaiseLoadFailed(unit, error ?? AdError.NoFill);
                return;
            }
            banners[unit] = ad;
            Banner.RaiseLoaded(unit, Info(unit, "BANNER", ad, 0));
        });
    }

    public void SetBannerBackgroundColor(string unit, (float R, float G, float B, float A) colour) =>
        BannerBackground = colour;

    /// <summary>Shows the loaded banner of <paramref name="unit"/>; each showing is one paid impression.</summary>
    public void ShowBanner(string unit)
    {
        if (!banners.TryGetValue(unit, out var ad) || ad == null) return;
        Network.Screen.ShowBanner(ad, Network.BannerHeightPixels(),
            () => Banner.RaiseClicked(unit, Info(unit, "BANNER", ad, 0)));
        var info = Info(unit, "BANNER", ad, Network.Settings.BannerRevenue);
        Network.Later(TimeSpan.Zero, () => Banner.RaiseRevenuePaid(unit, info));
    }

    public void DestroyBanner(string unit)
    {
        if (banners.Remove(unit)) Network.Screen.HideBanner();
    }

    /// <summary>The adaptive banner's height in density-independent units for a width in the same units; -1 is
    /// the screen's full width.</summary>
    public float GetAdaptiveBannerHeight(float width = -1)
    {
        var (pixels, dpi) = Network.Screen.Metrics;
        return HouseAdNetwork.AdaptiveBannerHeightDp(width < 0 ? pixels / (dpi / HouseAdNetwork.BaseDpi) : width);
    }

    void Load(string unit, FirstAdUnitEvents events, string format)
    {
        if (!loading.Add(unit)) return;
        Network.Load((ad, error) =>
        {
            loading.Remove(unit);
            if (ad == null)
            {
                events.RaiseLoadFailed(unit, error ?? AdError.NoFill);
                return;
            }
            ready[unit] = ad;
            events.RaiseLoaded(unit, Info(unit, format, ad, 0));
        });
    }

    void Show(string unit, FirstAdUnitEvents events, AdFormat format, string formatName)
    {
        if (!ready.Remove(unit, out var ad))
        {
            Network.Later(TimeSpan.Zero, () => events.RaiseDisplayFailed(unit, AdError.NotReady,
                new FirstAdInfo(unit, formatName, "", Placement, 0)));
            return;
        }
        var info = Info(unit, formatName, ad, 0);
        var paid = Info(unit, formatName, ad, Network.Settings.RevenueOf(format));
        Network.Show(ad, format, new FullScreenAdEvents
        {
            Opened = () => events.RaiseDisplayed(unit, info),
            Impression = () => events.RaiseRevenuePaid(unit, paid),
            Clicked = () => events.RaiseClicked(unit, info),
            Rewarded = () => events.RaiseRewardReceived(unit, info),
            Closed = () => events.RaiseHidden(unit, info),
        }, error => events.RaiseDisplayFailed(unit, error, info));
    }

    static FirstAdInfo Info(string unit, string format, HouseAd ad, double revenue) =>
        new(unit, format, ad.Network, Placement, revenue);
}
