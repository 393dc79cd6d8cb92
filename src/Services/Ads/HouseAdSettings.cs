namespace Penalty.Services.Ads;

/// <summary>How a stand-in ad service behaves; every failure can be switched on, for tests and for trying the
/// game's handling of them.</summary>
public sealed class HouseAdSettings
{
    public TimeSpan StartDelay { get; set; } = TimeSpan.FromSeconds(0.3);
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromSeconds(0.8);

    /// <summary>The start throws, as a service does that is misconfigured.</summary>
    public bool FailStart { get; set; }

    /// <summary>Loads finish without an ad.</summary>
    public bool NoFill { get; set; }

    /// <summary>Loads fail with a network error.</summary>
    public bool FailLoad { get; set; }

    /// <summary>A loaded ad fails when it is to be shown.</summary>
    public bool FailShow { get; set; }

    /// <summary>What one impression earns, in US dollars, by format.</summary>
    public double BannerRevenue { get; set; } = 0.0004;
    public double InterstitialRevenue { get; set; } = 0.012;
    public double RewardedRevenue { get; set; } = 0.021;

    public double RevenueOf(AdFormat format) => format switch
    {
        AdFormat.Banner => BannerRevenue,
        AdFormat.Interstitial => InterstitialRevenue,
        _ => RewardedRevenue,
    };
}
