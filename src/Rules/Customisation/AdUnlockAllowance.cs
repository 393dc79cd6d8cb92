using System.Globalization;

namespace Penalty.Rules.Customisation;

/// <summary>
/// How many balls, and how many outfit items, a player may unlock by rewarded videos in one UTC day. The server
/// honours no more; the device offers no video past them, so no video is watched for an unlock that is refused.
/// </summary>
public static class AdUnlockAllowance
{
    public const int PerDay = 12;

    /// <summary>The day an unlock counts for.</summary>
    public static string Day(DateTimeOffset now) => now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
