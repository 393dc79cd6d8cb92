namespace Penalty.Services.Ads;

/// <summary>
/// The stand-in for the second ad-mediation service: ads are objects, loaded by ad unit with a completion, that
/// carry their own events; revenue comes in micro-units. Events are always raised on the main thread here, so
/// <see cref="RaiseAdEventsOnMainThread"/> only records what the game asked for.
/// </summary>
public sealed class SecondAdService(HouseAdNetwork network)
{
    public HouseAdNetwork Network { get; } = network;

    public bool IsInitialized => Network.IsStarted;

    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <exception cref="InvalidOperationException">The service failed to start.</exception>
    public void Initialize(Action initialized) => Network.Start(initialized);

    public void LoadInterstitial(string adUnitId, Action<SecondInterstitialAd?, AdError?> done) =>
        Network.Load((ad, error) => done(ad == null ? null : new SecondInterstitialAd(Network, ad), error));

    public void LoadRewarded(string adUnitId, Action<SecondRewardedAd?, AdError?> done) =>
        Network.Load((ad, error) => done(ad == null ? null : new SecondRewardedAd(Network, ad), error));

    public SecondBannerView CreateBannerView(string adUnitId) => new(Network, adUnitId);
}
