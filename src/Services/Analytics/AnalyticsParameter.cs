namespace Penalty.Services;

/// <summary>The kind of value an analytics parameter carries.</summary>
public enum AnalyticsValueKind
{
    Text,
    Integer,
    Double,
}

/// <summary>One named value of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, string? TextValue,
    long IntegerValue, double DoubleValue)
{
    public static AnalyticsParameter Text(string name, string value) =>
        new(name, AnalyticsValueKind.Text, value, 0, 0);

    public static AnalyticsParameter Integer(string name, long value) =>
        new(name, AnalyticsValueKind.Integer, null, value, 0);

    public static AnalyticsParameter Double(string name, double value) =>
        new(name, AnalyticsValueKind.Double, null, 0, value);
}
