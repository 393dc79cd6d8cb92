/*
 * Builds the fallback table that RemoteConfigManager hands to the service before fetching, so a
 * first fetch that fails still leaves values to copy.
 */
using K = Penalty.Game.Ads.RemoteConfigKeys;

namespace Penalty.Game.Ads;

/// <summary>The values the game uses for keys the service has never delivered.</summary>
public static class RemoteConfigDefaultValues
{
    /// <summary>
    /// NudgeState reads this as 5 days, 1 offer per day and an opening gap of 4.
    /// </summary>
    public const string NudgeDefault = "Season_start_days = 5; Frequency_every_day = 1; Nth_opening = 4";

    public static Dictionary<string, object> GetDefaults() => new()
    {
        [K.BANNER_AD_STATUS] = true,
        [K.INTERSTITIAL_AD_STATUS] = true,
        [K.REMOTE_CONFIG_REFRESH_TIME_IN_HOURS] = 0,
        [K.INTERSTITIAL_AD_INTERVAL_IN_SECS] = 15,
        [K.MULTIPLE_INTERSTITIAL_AD_STATUS] = true,
        [K.SEASON_PASS_NUDGING_STATE] = NudgeDefault,
        [K.IS_MAX_MEDIATION_ON] = false,
    };
}
