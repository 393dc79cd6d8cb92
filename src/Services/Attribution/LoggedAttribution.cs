namespace Penalty.Services.Attribution;

/// <summary>
/// The install-attribution service and the social network's app events as the desktop has them: lines in the
/// analytics log, and nothing leaves the machine. The analytics service is looked up at each line, since the
/// device may install it after the game has started.
/// </summary>
public sealed class LoggedAttribution(Func<IAnalytics?> analytics)
{
    public const string StartEvent = "attribution_start", RevenueEvent = "attribution_ad_revenue",
        AppEvent = "social_app_event";

    public bool IsStarted { get; private set; }

    public void Start(AttributionConfig config)
    {
        IsStarted = true;
        analytics()?.LogEvent(StartEvent,
        [
            AnalyticsParameter.Text("environment", config.Environment),
            AnalyticsParameter.Text("log_level", config.LogLevel),
            AnalyticsParameter.Integer("cost_data", config.CostDataInAttribution ? 1 : 0),
        ]);
    }

    public void TrackAdRevenue(AdRevenueRecord record) => analytics()?.LogEvent(RevenueEvent,
    [
        AnalyticsParameter.Text("source", record.Source),
        AnalyticsParameter.Double("revenue", record.Revenue),
        AnalyticsParameter.Text("currency", record.Currency),
        AnalyticsParameter.Text("network", record.Network ?? ""),
        AnalyticsParameter.Text("ad_unit", record.AdUnit ?? ""),
        AnalyticsParameter.Text("placement", record.Placement ?? ""),
    ]);

    /// <summary>A social-network app event with a value to sum and no parameters.</summary>
    public void LogAppEvent(string name, float valueToSum) => analytics()?.LogEvent(AppEvent,
        [AnalyticsParameter.Text("name", name), AnalyticsParameter.Double("value_to_sum", valueToSum)]);
}
