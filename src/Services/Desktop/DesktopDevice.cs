/*
 * Answers questions about the machine from small text files under two root folders, which the
 * constructor lets a caller replace. ReadLine does the reading and turns a failed read into null,
 * so that each property can choose its own fallback. The model name is kept after the first read,
 * while memory and battery are read afresh on every access.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Penalty.Services.Desktop;

/// <summary>
/// The computer as a device. It reports itself as an Android phone, the platform the game does the most for.
/// Memory and battery come from the system's own files on Linux; elsewhere memory comes from the runtime and the
/// battery is unknown.
/// </summary>
public sealed class DesktopDevice(string procRoot = "/proc", string sysRoot = "/sys") : IDevice
{
    const long BytesPerKilobyte = 1024;
    const float PercentToFraction = 0.01f;

    string? model;

    public DevicePlatform Platform => DevicePlatform.Android;

    public string Model => model ??= ReadModel();

    public long MemoryTotalBytes => ReadMemory().Total;

    public long MemoryAvailableBytes => ReadMemory().Available;

    public float? BatteryLevel
    {
        get
        {
            var supplies = Path.Combine(sysRoot, "class", "power_supply");
            if (!Directory.Exists(supplies)) return null;
            // Sorted by name, so with several batteries the same one answers each time: BAT0
            // before BAT1.
            foreach (var supply in Directory.GetDirectories(supplies).Order(StringComparer.Ordinal))
            {
                if (ReadLine(Path.Combine(supply, "type")) != "Battery") continue;
                // Digits only; a battery whose capacity is missing or malformed is passed over for
                // the next. A reading of 104 is clamped to 100 and gives 1.
                if (int.TryParse(ReadLine(Path.Combine(supply, "capacity")), NumberStyles.None,
                        CultureInfo.InvariantCulture, out var percent))
                    return Math.Clamp(percent, 0, 100) * PercentToFraction;
            }
            return null;
        }
    }

    (long Total, long Available) ReadMemory()
    {
        var fromSystem = ReadLine(Path.Combine(procRoot, "meminfo"), wholeFile: true) is { } text
            ? ParseMeminfo(text)
            : null;
        if (fromSystem is { } known) return known;
        var gc = GC.GetGCMemoryInfo();
        // These figures date from the last garbage collection.
        return (gc.TotalAvailableMemoryBytes, Math.Max(0, gc.TotalAvailableMemoryBytes - gc.MemoryLoadBytes));
    }

    /// <summary>Total and available bytes from the kernel's memory table, or null when it lacks them.</summary>
    public static (long Total, long Available)? ParseMeminfo(string text)
    {
        long? total = null, available = null;
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // "MemTotal: 16384 kB" splits into three parts, and the second gives 16384 * 1024 =
            // 16777216 bytes.
            if (parts.Length < 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
                continue;
            if (parts[0] == "MemTotal:") total = kb * BytesPerKilobyte;
            else if (parts[0] == "MemAvailable:") available = kb * BytesPerKilobyte;
        }
        // One figure alone counts as none, so ReadMemory never mixes two sources.
        return total is { } t && available is { } a ? (t, a) : null;
    }

    string ReadModel()
    {
        var product = ReadLine(Path.Combine(sysRoot, "devices", "virtual", "dmi", "id", "product_name"));
        var os = RuntimeInformation.OSDescription;
        return string.IsNullOrWhiteSpace(product) ? $"Desktop ({os})" : $"{product} ({os})";
    }

    /// <summary>
    /// Reads all the text either way; wholeFile only leaves it untrimmed. Without the trim, a
    /// closing line break would defeat the "Battery" comparison and the digits-only parse.
    /// </summary>
    static string? ReadLine(string path, bool wholeFile = false)
    {
        try
        {
            var text = File.ReadAllText(path);
            return wholeFile ? text : text.Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
