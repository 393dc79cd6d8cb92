using System.Globalization;
using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Calendar days in UTC, stored as text "yyyy-MM-dd".</summary>
public static class UtcDay
{
    public const string Format = "yyyy-MM-dd";

    /// <summary>The world's clock; the running world's when none is named.</summary>
    public static DateTime Now(World? world = null) =>
        ((world ?? World.Current)?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;

    public static DateTime Today(World? world = null) => Now(world).Date;

    public static string ToText(DateTime day) => day.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The day a stored text names, at midnight UTC; false for any text that is not such a day.</summary>
    public static bool TryParse(string? text, out DateTime day)
    {
        var parsed = DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out day);
        if (parsed) day = DateTime.SpecifyKind(day, DateTimeKind.Utc);
        return parsed;
    }
}
