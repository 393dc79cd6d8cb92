/*
 * Shared by the table of defaults and by RemoteConfigManager's copy, so both ask for the same
 * names; the text must also match the service's own keys, or its delivered values would not be
 * found.
 */
namespace Penalty.Game.Ads;

/// <summary>The keys of the remote configuration.</summary>
public static class RemoteConfigKeys
{
    public const string BANNER_AD_STATUS = "BANNER_AD_STATUS";
    public const string INTERSTITIAL_AD_STATUS = "INTERSTITIAL_AD_STATUS";
    public const string REMOTE_CONFIG_REFRESH_TIME_IN_HOURS = "REMOTE_CONFIG_REFRESH_TIME_IN_HOURS";
    public const string INTERSTITIAL_AD_INTERVAL_IN_SECS = "INTERSTITIAL_AD_INTERVAL_IN_SECS";
    public const string MULTIPLE_INTERSTITIAL_AD_STATUS = "MULTIPLE_INTERSTITIAL_AD_STATUS";
    public const string SEASON_PASS_NUDGING_STATE = "SEASON_PASS_NUDGING_STATE";
    public const string IS_MAX_MEDIATION_ON = "IS_MAX_MEDIATION_ON";
}
