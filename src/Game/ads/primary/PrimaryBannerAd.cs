/*
 * Creates, shows and removes the bottom banner through the shared first ad service, and listens to
 * that service's banner events from construction until Destroy. LoadAd asks for the banner and
 * sets its background; when the service reports a load, the handler calls ShowAd if the active
 * scene takes a banner. ShowAd passes the height in pixels to AdManager before the banner appears.
 * Both start the service and return when it is not initialized, and PrimaryMediationManager calls
 * LoadAd once it is.
 */
using System.Globalization;
using Penalty.Game.Core;
using Penalty.Services.Ads;
using SkiaSharp;
using C = Penalty.Game.Ads.PrimaryMediationConstants;

namespace Penalty.Game.Ads;

/// <summary>The first service's bottom banner.</summary>
public sealed class PrimaryBannerAd : IBannerAdCalls
{
    public const string BLACK_HEX_COLOR = "#000000";

    /// <summary>Density-independent units are pixels at this many pixels per inch.</summary>
    const float BaseDpi = 160;

    readonly FirstAdService service = PrimaryMediationManager.Service;
    /// <summary>
    /// Set by a successful create call, before any ad has loaded; a failed load, a failed creation
    /// or DestroyBannerView clears it.
    /// </summary>
    bool isBannerCreated;

    public PrimaryBannerAd()
    {
        service.Banner.Loaded += OnBannerAdLoaded;
        service.Banner.LoadFailed += OnBannerAdFailedToLoad;
        service.Banner.Clicked += OnBannerAdClicked;
        service.Banner.RevenuePaid += OnBannerAdRevenuePaid;
        service.Banner.RevenuePaid += PrimaryRevenue.OnAdRevenuePaidEvent;
    }

    public bool IsBannerCreated => isBannerCreated;

    public float bannerHeightPixels { get; private set; }

    public void LoadAd()
    {
        // The iPhone and remote-configuration gates are checked only here; ShowAd checks just the
        // ad-free one.
        if (AdGates.IsIPhone || AdGates.IsAdFree || !RemoteConfigPreferences.Instance.GetBannerAdStatus()) return;
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        try
        {
            service.CreateBanner(C.BannerAdUnitId);
            SetBannerBackgroundColor(C.BannerAdUnitId, BLACK_HEX_COLOR);
            isBannerCreated = true;
        }
        catch (InvalidOperationException e)
        {
            Engine.World.Current?.TryService<Services.ICrashReporter>()?.RecordException(e);
            isBannerCreated = false;
        }
    }

    public void SetBannerBackgroundColor(string adUnitId, string hexColor)
    {
        if (!SKColor.TryParse(hexColor, out var colour))
        {
            GameLog.Error("Invalid color string: " + hexColor);
            return;
        }
        // Scales each 0 to 255 channel to 0 to 1, so #000000 becomes (0, 0, 0, 1): six digits
        // parse as fully opaque.
        service.SetBannerBackgroundColor(adUnitId,
            (colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, colour.Alpha / 255f));
        GameLog.Info("Banner background color set to " + hexColor);
    }

    public void ShowAd()
    {
        if (AdGates.IsAdFree) return;
        if (!PrimaryMediationManager.Instance.IsInitialized())
        {
            PrimaryMediationManager.Instance.Initialize();
            return;
        }
        if (!AdManager.IsBannerAdInActiveScene()) return;
        bannerHeightPixels = GetBannerHeightInPixels();
        AdManager.LoadedAdaptiveBanner(bannerHeightPixels);
        service.ShowBanner(C.BannerAdUnitId);
    }

    /// <summary>
    /// Converts the service's density-independent height to pixels: a height of 50 on a 320 dpi
    /// screen gives 50 * (320 / 160) = 100.
    /// </summary>
    public float GetBannerHeightInPixels() =>
        service.GetAdaptiveBannerHeight(-1) * (service.Network.Screen.Metrics.Dpi / BaseDpi);

    public void DestroyBannerView()
    {
        if (!isBannerCreated) return;
        service.DestroyBanner(C.BannerAdUnitId);
        GameLog.Info("Banner ad destroyed");
        isBannerCreated = false;
    }

    /// <summary>
    /// The service outlives this object, so each handler added in the constructor must be removed
    /// here; otherwise a replacement made after a reset would handle events alongside this one.
    /// </summary>
    public void Destroy()
    {
        DestroyBannerView();
        service.Banner.Loaded -= OnBannerAdLoaded;
        service.Banner.LoadFailed -= OnBannerAdFailedToLoad;
        service.Banner.Clicked -= OnBannerAdClicked;
        service.Banner.RevenuePaid -= OnBannerAdRevenuePaid;
        service.Banner.RevenuePaid -= PrimaryRevenue.OnAdRevenuePaidEvent;
    }

    void OnBannerAdLoaded(string unit, FirstAdInfo info)
    {
        GameLog.Info("Banner ad loaded");
        if (AdManager.IsBannerAdInActiveScene()) ShowAd();
    }

    void OnBannerAdFailedToLoad(string unit, AdError error)
    {
        GameLog.Info("Banner ad failed to load with error: " + error.Message);
        isBannerCreated = false;
    }

    void OnBannerAdClicked(string unit, FirstAdInfo info)
    {
        GameLog.Info("Banner ad clicked");
        if (AdManager.Instance is { } front) front.BannerClicked = true;
    }

    void OnBannerAdRevenuePaid(string unit, FirstAdInfo info) =>
        GameLog.Info("Banner ad revenue paid: " + info.Revenue.ToString(CultureInfo.InvariantCulture));
}
