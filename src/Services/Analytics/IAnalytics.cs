namespace Penalty.Services;

/// <summary>The analytics service: records named events with their parameters in the order given.</summary>
public interface IAnalytics
{
    /// <summary>The name of the service's own screen-view event.</summary>
    string ScreenViewEventName { get; }

    /// <summary>The key of the screen-view event's screen-name parameter.</summary>
    string ScreenNameParameter { get; }

    /// <summary>Records one event. Parameter names may repeat; the order is kept. Never throws.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
