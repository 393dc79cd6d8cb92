using System.Globalization;

namespace Penalty.Benchmarks;

/// <summary>What this process holds resident, by mapping, read from /proc/self/smaps: each mapped file on its own
/// (libraries and assemblies), the C library's main heap, and anonymous memory by the size of its mappings (the
/// collector's regions and the C heap's thread arenas are large; the software driver's big targets stand alone).
/// </summary>
static class ResidentMap
{
    const string Smaps = "/proc/self/smaps";

    /// <summary>Lines of "kB what", largest first, the small ones summed; none where there is no smaps.</summary>
    public static IEnumerable<string> Lines(int top = 14)
    {
        if (!File.Exists(Smaps)) yield break;
        var kb = new Dictionary<string, long>();
        string? what = null;
        foreach (var line in File.ReadLines(Smaps))
        {
            if (IsHeader(line, out var name)) what = name;
            else if (what != null && line.StartsWith("Rss:", StringComparison.Ordinal))
                kb[what] = kb.GetValueOrDefault(what) + long.Parse(line[4..^2].Trim(), CultureInfo.InvariantCulture);
        }
        var sorted = kb.Where(e => e.Value > 0).OrderByDescending(e => e.Value).ToList();
        foreach (var (name, size) in sorted.Take(top)) yield return $"{size / 1024.0,7:0.0} MB {name}";
        var rest = sorted.Skip(top).ToList();
        if (rest.Count > 0) yield return $"{rest.Sum(e => e.Value) / 1024.0,7:0.0} MB in {rest.Count} other mappings";
    }

    /// <summary>A mapping's first line: "start-end perms offset dev inode [path]".</summary>
    static bool IsHeader(string line, out string what)
    {
        what = "";
        var dash = line.IndexOf('-');
        if (dash <= 0 || !char.IsAsciiHexDigit(line[0]) || line.Contains(':') && line.IndexOf(':') < dash) return false;
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5) return false;
        var range = parts[0].Split('-');
        var bytes = long.Parse(range[1], NumberStyles.HexNumber) - long.Parse(range[0], NumberStyles.HexNumber);
        var path = parts.Length > 5 ? parts[5].Trim() : "";
        what = path switch
        {
            "" => bytes switch
            {
                >= 32L << 20 => "anonymous, mappings of 32 MB or more",
                >= 1L << 20 => "anonymous, mappings of 1 to 32 MB",
                _ => "anonymous, mappings under 1 MB",
            },
            _ when path.StartsWith('[') => path,
            _ => Path.GetFileName(path) + (parts[1].Contains('x') ? " (code)" : ""),
        };
        return true;
    }
}
