using Penalty.Services;
using Penalty.Services.Ads;
using Penalty.Services.Attribution;

namespace Penalty.Game.Ads;

/// <summary>Every paid impression of the first service, to analytics and to the attribution service.</summary>
static class PrimaryRevenue
{
    public const string ImpressionEvent = "ad_impression";

    public static void OnAdRevenuePaidEvent(string adUnit, FirstAdInfo info)
    {
        var services = AdServices.Of(RunLocal.World);
        // Straight to the analytics service: this event carries no time of our own.
        services.Analytics.LogEvent(ImpressionEvent,
        [
            AnalyticsParameter.Text("ad_platform", PrimaryMediationConstants.AdPlatform),
            AnalyticsParameter.Text("ad_source", info.NetworkName),
            AnalyticsParameter.Text("ad_unit_name", info.AdUnitIdentifier),
            AnalyticsParameter.Text("ad_format", info.AdFormat),
            AnalyticsParameter.Double("value", info.Revenue),
            AnalyticsParameter.Text("currency", "USD"),
        ]);
        services.Attribution.TrackAdRevenue(new AdRevenueRecord(PrimaryMediationConstants.AttributionSource,
            info.Revenue, "USD")
        {
            Network = info.NetworkName,
            AdUnit = info.AdUnitIdentifier,
            Placement = info.Placement,
        });
    }
}
