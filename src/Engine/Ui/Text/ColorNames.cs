/*
 * Turns the value of a colour or alpha tag into an SKColor or a byte, and returns false for text
 * it can't read. The rich-text parser calls both parse methods to decide whether such a tag is
 * valid, so a false result leaves the tag on screen as typed. Both strip outer spaces and then
 * outer quotes before they match.
 */
using System.Globalization;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Colours as rich text writes them: #RGB, #RGBA, #RRGGBB, #RRGGBBAA, or a plain name.</summary>
public static class ColorNames
{
    static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = SKColors.Black,
        ["white"] = SKColors.White,
        ["red"] = new(0xFF, 0x00, 0x00),
        ["green"] = new(0x00, 0xFF, 0x00),
        ["blue"] = new(0x00, 0x00, 0xFF),
        ["yellow"] = new(0xFF, 0xFF, 0x00),
        ["orange"] = new(0xFF, 0x80, 0x00),
        ["purple"] = new(0xA0, 0x20, 0xF0),
        ["grey"] = new(0x80, 0x80, 0x80),
        ["gray"] = new(0x80, 0x80, 0x80),
        ["clear"] = SKColors.Transparent,
    };

    public static bool TryParse(string value, out SKColor color)
    {
        color = default;
        value = value.Trim().Trim('"', '\'');
        // A miss sets color back to default, so a later return of false hands back a zero colour.
        if (Named.TryGetValue(value, out color)) return true;
        if (value.Length < 4 || value[0] != '#') return false;
        var hex = value.AsSpan(1);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        switch (hex.Length)
        {
            case 3:
            case 4:
                // The first digit is the highest: #F80 reads as 0xF80, with F at index 2, giving
                // red 255, green 136, blue 0.
                var r = Nibble(v, hex.Length - 1);
                var g = Nibble(v, hex.Length - 2);
                var b = Nibble(v, hex.Length - 3);
                var a = hex.Length == 4 ? Nibble(v, 0) : (byte)255;
                color = new SKColor(r, g, b, a);
                return true;
            case 6:
                color = new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            case 8:
                color = new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            // Five or seven digits read as a number but match no form.
            default:
                return false;
        }
    }

    /// <summary>A byte written as #AA or in decimal (as the alpha tag takes it).</summary>
    public static bool TryParseByte(string value, out byte alpha)
    {
        value = value.Trim().Trim('"', '\'');
        alpha = 0;
        // Two hex digits after '#', or a decimal 0 to 255 as some of the game's texts write it.
        if (value.Length == 3 && value[0] == '#')
            return byte.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture,
                out alpha);
        // 128 gives 128; 256 has three digits but overflows a byte, so it fails.
        return value.Length is > 0 and <= 3 && char.IsAsciiDigit(value[0])
            && byte.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out alpha);
    }

    static byte Nibble(uint v, int index)
    {
        var n = (byte)((v >> (index * 4)) & 0xF);
        // Times 17 doubles the digit: 8 becomes 0x88 (136) and F becomes 255.
        return (byte)(n * 17);
    }
}
