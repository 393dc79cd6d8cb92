using System.Globalization;
using System.Numerics;

namespace Penalty.Rules.Core;

/// <summary>Reads colours written as HTML colour texts: "#" and 3, 4, 6 or 8 hexadecimal digits (red, green, blue
/// and optional alpha), or one of the basic colour names.</summary>
public static class HtmlColor
{
    static readonly Dictionary<string, uint> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FF,
        ["cyan"] = 0x00FFFFFF,
        ["blue"] = 0x0000FFFF,
        ["darkblue"] = 0x0000A0FF,
        ["lightblue"] = 0xADD8E6FF,
        ["purple"] = 0x800080FF,
        ["yellow"] = 0xFFFF00FF,
        ["lime"] = 0x00FF00FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["white"] = 0xFFFFFFFF,
        ["silver"] = 0xC0C0C0FF,
        ["grey"] = 0x808080FF,
        ["black"] = 0x000000FF,
        ["orange"] = 0xFFA500FF,
        ["brown"] = 0xA52A2AFF,
        ["maroon"] = 0x800000FF,
        ["green"] = 0x008000FF,
        ["olive"] = 0x808000FF,
        ["navy"] = 0x000080FF,
        ["teal"] = 0x008080FF,
        ["aqua"] = 0x00FFFFFF,
        ["magenta"] = 0xFF00FFFF,
    };

    /// <summary>The colour as red, green, blue and alpha from 0 to 1.</summary>
    public static bool TryParse(string? text, out Vector4 color)
    {
        color = Vector4.One;
        if (string.IsNullOrEmpty(text)) return false;
        if (names.TryGetValue(text, out var named))
        {
            color = FromRgba(named);
            return true;
        }
        if (text[0] != '#') return false;
        var digits = text[1..];
        // Short forms repeat each digit: "#F0A" is "#FF00AA".
        if (digits.Length is 3 or 4) digits = string.Concat(digits.Select(d => $"{d}{d}"));
        if (digits.Length == 6) digits += "FF";
        if (digits.Length != 8 ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            return false;
        color = FromRgba(rgba);
        return true;
    }

    static Vector4 FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
}
