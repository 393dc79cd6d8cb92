using System.Globalization;

namespace Penalty.Game.Core;

/// <summary>How recorders turn values into parameter texts, and the reasons they give for leaving one out.</summary>
static class AnalyticsText
{
    public const string NoMatch = "no match is running";
    public const string NoTurn = "the match has no turn record yet";
    public const string NoAccountRecord = "the account has no such record";

    /// <summary>Flags travel as integers.</summary>
    public static long Flag(bool value) => value ? 1 : 0;

    /// <summary>A number's plain text form.</summary>
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bools sent as text read "True" or "False".</summary>
    public static string Text(bool value) => value.ToString();

    /// <summary>The entry at <paramref name="index"/>, or none when the index lies outside the table.</summary>
    public static T? At<T>(IReadOnlyList<T>? table, int index) where T : class =>
        table is not null && index >= 0 && index < table.Count ? table[index] : null;

    /// <summary>A stored integer, 0 when absent; none when no settings store is open, which is no reason for a
    /// recorder to fail.</summary>
    public static int? StoredInt(string key)
    {
        try
        {
            return StoredSettings.Current.GetInt(key, 0);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static string OutsideTable(string table, long index) => $"{index} lies outside {table}";
}
