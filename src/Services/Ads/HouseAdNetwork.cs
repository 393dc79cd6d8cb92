namespace Penalty.Services.Ads;

/// <summary>
/// The machinery under both stand-in ad services: a start that takes a moment, loads that take a moment and may
/// find no ad, and ads shown on the game's own screen. Each service has a network of its own, so one can be made
/// to fail while the other works. Everything answers through <see cref="Later"/>, on the main thread.
/// </summary>
public sealed class HouseAdNetwork(IAdScreen screen, Later later, HouseAdSettings? settings = null,
    Random? random = null)
{
    /// <summary>Anchored adaptive banners are about a sixth as tall as they are wide, between these heights in
    /// density-independent units.</summary>
    const float MinBannerDp = 50, MaxBannerDp = 90, BannerAspect = 6.4f;

    /// <summary>Density-independent units are pixels at this many pixels per inch.</summary>
    public const float BaseDpi = 160;

    readonly Random random = random ?? new Random();

    public HouseAdSettings Settings { get; } = settings ?? new HouseAdSettings();
    public IAdScreen Screen { get; } = screen;
    public Later Later { get; } = later;
    public bool IsStarted { get; private set; }

    /// <summary>Loads asked for so far.</summary>
    public int Loads { get; private set; }

    /// <exception cref="InvalidOperationException">The service is set to fail its start.</exception>
    public void Start(Action started)
    {
        if (Settings.FailStart) throw new InvalidOperationException("The ad service could not start");
        Later(Settings.StartDelay, () =>
        {
            IsStarted = true;
            started();
        });
    }

    /// <summary>Loads an ad: <paramref name="done"/> gets it, or the reason there is none.</summary>
    public void Load(Action<HouseAd?, AdError?> done)
    {
        Loads++;
        Later(Settings.LoadDelay, () => Answer(done));
    }

    void Answer(Action<HouseAd?, AdError?> done)
    {
        if (!IsStarted) done(null, AdError.NotReady);
        else if (Settings.FailLoad) done(null, AdError.Network);
        else if (Settings.NoFill) done(null, AdError.NoFill);
        else done(HouseAdInventory.Pick(random), null);
    }

    /// <summary>Shows a loaded ad over the game, or reports a failure a frame later.</summary>
    public void Show(HouseAd ad, AdFormat format, FullScreenAdEvents events, Action<AdError> failed)
    {
        if (Settings.FailShow) Later(TimeSpan.Zero, () => failed(AdError.Show));
        else Screen.ShowFullScreen(ad, format, events);
    }

    /// <summary>The banner's height for a width, both in density-independent units.</summary>
    public static float AdaptiveBannerHeightDp(float widthDp) =>
        Math.Clamp(widthDp / BannerAspect, MinBannerDp, MaxBannerDp);

    /// <summary>The full-width banner's height in window pixels.</summary>
    public float BannerHeightPixels()
    {
        var (width, dpi) = Screen.Metrics;
        var scale = dpi / BaseDpi;
        return AdaptiveBannerHeightDp(width / scale) * scale;
    }
}
