using System.Globalization;

namespace Penalty.Services.RemoteConfig;

/// <summary>A remote-configuration value as text, read as the type asked for.</summary>
public readonly record struct ConfigValue(string? Text)
{
    /// <exception cref="FormatException">The text is no truth value.</exception>
    public bool BooleanValue => Text?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" or "" or null => false,
        _ => throw new FormatException($"\"{Text}\" is not a truth value"),
    };

    /// <exception cref="FormatException">The text is no whole number.</exception>
    public long LongValue => string.IsNullOrWhiteSpace(Text) ? 0
        : long.TryParse(Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v
        : throw new FormatException($"\"{Text}\" is not a whole number");

    public string StringValue => Text ?? "";
}
