using System.Globalization;

namespace Penalty.Benchmarks;

/// <summary>Summaries of measured samples, and the one output form: <c>name: value unit</c>.</summary>
static class Figures
{
    public static double Median(IReadOnlyCollection<double> samples) => Percentile(samples, 50);

    /// <summary>The nearest-rank percentile: the smallest sample that at least <paramref name="percent"/> of the
    /// samples do not exceed.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double percent)
    {
        if (samples.Count == 0) throw new InvalidOperationException("nothing was measured");
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static string Line(string name, double value, string unit) => $"{name}: {Amount(value, unit)}";

    /// <summary>A value with its unit, as a line gives it.</summary>
    public static string Amount(double value, string unit) => $"{Format(value)} {unit}";

    /// <summary>Reads a line written by <see cref="Line"/>; null for any other output.</summary>
    public static (string Name, double Value, string Unit)? Parse(string line)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        if (colon <= 0 || line[..colon].Contains(' ')) return null;
        var parts = line[(colon + 2)..].Split(' ', 2);
        // A figure's unit is one word; the game's own log lines that look alike ("EloRating: 1500 Speed: 21 ...")
        // are no figures.
        if (parts.Length != 2 || parts[1].Contains(' ') || !double.TryParse(parts[0], NumberStyles.Float,
                CultureInfo.InvariantCulture, out var value)) return null;
        return (line[..colon], value, parts[1]);
    }

    static string Format(double value) => Math.Abs(value) >= 100 ? value.ToString("0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 1 ? value.ToString("0.0", CultureInfo.InvariantCulture)
        : value.ToString("0.000", CultureInfo.InvariantCulture);
}
