/*
 * Track turns a paid value into whole currency units through Units and sends it with its currency
 * and ad network; the rewarded ad also calls Units alone to update AdPaidDataManager.
 */
using Penalty.Services.Ads;
using Penalty.Services.Attribution;

namespace Penalty.Game.Ads;

/// <summary>The second service's revenue to the attribution service, from micro-units.</summary>
static class SecondaryRevenue
{
    public static double Units(AdValue value) => value.Value / AdValue.MicrosPerUnit;

    public static void Track(AdValue value, string network) =>
        AdServices.Of(RunLocal.World).Attribution.TrackAdRevenue(
            new AdRevenueRecord(SecondaryMediationConstants.AttributionSource, Units(value), value.CurrencyCode)
            {
                Network = network,
            });
}
