using Penalty.Engine;
using Penalty.Services.Ads;

namespace Penalty.Game.Ads;

/// <summary>
/// Stored settings that make the stand-in services behave as a phone's might, to try the game's handling by hand:
/// the player's region, and failures of each ad service. Unset, consent is asked for and both services work.
/// </summary>
public static class StandInSettings
{
    /// <summary>"not_required" plays as in a region that asks no consent before ads.</summary>
    public const string ConsentRegionKey = "consent_region";

    public const string NotRequired = "not_required";

    /// <summary>Failures of the first and the second ad service: any of "no_fill", "fail_load", "fail_show" and
    /// "fail_start", separated by commas.</summary>
    public const string FirstAdsKey = "house_ads_first", SecondAdsKey = "house_ads_second";

    public static bool RegionRequiresConsent(Settings? stored) =>
        !string.Equals(stored?.GetString(ConsentRegionKey).Trim(), NotRequired, StringComparison.OrdinalIgnoreCase);

    public static HouseAdSettings Ads(Settings? stored, string key)
    {
        var failures = (stored?.GetString(key) ?? "").Split(',', StringSplitOptions.TrimEntries)
            .Select(f => f.ToLowerInvariant()).ToHashSet();
        return new HouseAdSettings
        {
            NoFill = failures.Contains("no_fill"),
            FailLoad = failures.Contains("fail_load"),
            FailShow = failures.Contains("fail_show"),
            FailStart = failures.Contains("fail_start"),
        };
    }
}
