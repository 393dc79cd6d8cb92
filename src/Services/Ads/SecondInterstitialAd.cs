/*
 * Fixes the format to interstitial and shows without a reward callback.
 */
namespace Penalty.Services.Ads;

public sealed class SecondInterstitialAd(HouseAdNetwork network, HouseAd ad)
    : SecondFullScreenAd(network, ad, AdFormat.Interstitial)
{
    public void Show() => ShowWith(null);
}
