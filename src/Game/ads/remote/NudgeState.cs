using System.Globalization;
using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>Reads the season-pass nudge text, "label = n; label = n; label = n": the first three parts give
/// the maximum days, the offers per day and the opening gap.</summary>
public static class NudgeState
{
    const int Parts = 3;

    /// <summary>The three numbers, or none when the text has fewer than three parts (silently) or a part that
    /// holds no number (with an error in the log). A minus sign just before a part's digits is kept, so -1,
    /// which switches the offer off, stays -1.</summary>
    public static (int MaxDays, int PerDay, int Gap)? Parse(string? text)
    {
        GameLog.Info("Dorvel Season Pass State: " + text);
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(';');
        if (parts.Length < Parts) return null;
        var numbers = new int[Parts];
        for (var i = 0; i < Parts; i++)
        {
            if (!int.TryParse(Number(parts[i]), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                    out numbers[i]))
            {
                GameLog.Error("Failed to parse integer values from the season nudging state.");
                return null;
            }
        }
        GameLog.Info("Dorvel Season Pass Max days: " + numbers[0] + " frequency: " + numbers[1]);
        return (numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>The part's digits in order, with a minus sign when one stands directly before the first.</summary>
    static string Number(string part)
    {
        var digits = new string(part.Where(char.IsAsciiDigit).ToArray());
        var first = part.IndexOf(digits.Length > 0 ? digits[0] : '\0');
        return first > 0 && part[first - 1] == '-' ? "-" + digits : digits;
    }
}
