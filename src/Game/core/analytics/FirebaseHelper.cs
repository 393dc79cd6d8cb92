using System.Globalization;
using System.Text;
using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>
/// Builds one analytics event and hands it to the analytics service. The event carries its creation time, as
/// local time, first, as the text parameter "time"; then its parameters in the order added. Empty texts become
/// "-"; a key given twice keeps its first value; absent numbers are dropped; an event whose every parameter was
/// refused is not sent.
/// </summary>
public sealed class FirebaseHelper
{
    public const string TimeParameter = "time";
    const string EmptyText = "-";
    const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    readonly string _eventName;
    readonly bool _debugEvent;
    string _eventLog = "";
    OrderedDictionary<string, object>? _parameters;
    Dictionary<string, AnalyticsValueKind>? _paramType;
    readonly string _logTime;

    public FirebaseHelper(string eventName, bool debugEvent)
    {
        _eventName = eventName;
        _debugEvent = debugEvent;
        var clock = World.Current?.Clock ?? TimeProvider.System;
        _logTime = clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture);
    }

    public static FirebaseHelper CreateEvent(string eventName, bool debugEvent) => new(eventName, debugEvent);

    public FirebaseHelper AddParam(string key, string? value)
    {
        var parameters = Maps();
        if (parameters.ContainsKey(key) || key.Length == 0) return this;
        return Store(key, string.IsNullOrEmpty(value) ? EmptyText : value, AnalyticsValueKind.Text);
    }

    /// <summary>Unlike a text, a number may have the empty key.</summary>
    public FirebaseHelper AddParam(string key, double? value) =>
        !Maps().ContainsKey(key) && value is { } v ? Store(key, v, AnalyticsValueKind.Double) : this;

    public FirebaseHelper AddParam(string key, long? value) =>
        !Maps().ContainsKey(key) && value is { } v ? Store(key, v, AnalyticsValueKind.Integer) : this;

    /// <summary>Notes in the log that a recorder had no value for <paramref name="key"/> and sends without it.
    /// </summary>
    public FirebaseHelper Omit(string key, string reason)
    {
        GameLog.Warn($"Event {_eventName}: {key} left out, {reason}");
        return this;
    }

    /// <summary>Adds the value, or, when there is none, notes in the log why the parameter is left out.</summary>
    public FirebaseHelper AddParamOrOmit(string key, string? value, string reason) =>
        value is null ? Omit(key, reason) : AddParam(key, value);

    public FirebaseHelper AddParamOrOmit(string key, double? value, string reason) =>
        value is null ? Omit(key, reason) : AddParam(key, value);

    public FirebaseHelper AddParamOrOmit(string key, long? value, string reason) =>
        value is null ? Omit(key, reason) : AddParam(key, value);

    /// <summary>Sends the event, or reports it as faulty; then writes the debug text when asked to.</summary>
    public void Log()
    {
        if (_parameters is null)
        {
            _eventLog = Header();
            Send([AnalyticsParameter.Text(TimeParameter, _logTime)]);
        }
        else if (_parameters.Count == 0)
        {
            GameLog.Error("Event: Issue with " + _eventName);
        }
        else
        {
            var log = new StringBuilder(Header());
            foreach (var (key, value) in _parameters)
                log.Append(CultureInfo.InvariantCulture, $"\nParamName: {key}, ParamValue: {value}");
            _eventLog = log.ToString();
            Send(Generate());
        }
        if (_debugEvent && _eventLog.Length > 0) GameLog.Info(_eventLog);
    }

    /// <summary>"time" first, then every stored parameter in the order of adding.</summary>
    public List<AnalyticsParameter> Generate()
    {
        List<AnalyticsParameter> list = [AnalyticsParameter.Text(TimeParameter, _logTime)];
        foreach (var (key, value) in _parameters ?? []) list.Add(GetParameter(key, value, _paramType![key]));
        return list;
    }

    public static AnalyticsParameter GetParameter(string key, object value, AnalyticsValueKind kind) => kind switch
    {
        AnalyticsValueKind.Integer => AnalyticsParameter.Integer(key, (long)value),
        AnalyticsValueKind.Double => AnalyticsParameter.Double(key, (double)value),
        _ => AnalyticsParameter.Text(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    string Header() => "Event: " + _eventName + "(" + _logTime + ")";

    /// <summary>Both maps, made on the first parameter offered, even one that is then refused.</summary>
    OrderedDictionary<string, object> Maps()
    {
        _paramType ??= [];
        return _parameters ??= [];
    }

    FirebaseHelper Store(string key, object value, AnalyticsValueKind kind)
    {
        _parameters![key] = value;
        _paramType![key] = kind;
        return this;
    }

    void Send(List<AnalyticsParameter> parameters)
    {
        var analytics = World.Current?.TryService<IAnalytics>();
        if (analytics is null)
        {
            GameLog.Warn($"Event {_eventName} not recorded: no analytics service is running");
            return;
        }
        try
        {
            analytics.LogEvent(_eventName, parameters);
        }
        catch (Exception e)
        {
            GameLog.Error($"Event {_eventName} could not be recorded: {e.Message}");
        }
    }
}
