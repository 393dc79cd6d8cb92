using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>
/// The stored copies of the remote configuration, which the rest of the game reads in place of the service.
/// Every value is a stored integer, a truth value being 1 (anything else reads as false); each setter saves at
/// once and each getter reads anew. The defaults apply until the first copy.
/// </summary>
public sealed class RemoteConfigPreferences
{
    public const string BANNER_AD_STATUS_KEY = "BANNER_AD_STATUS_KEY";
    public const string INTERSTITIAL_AD_STATUS_KEY = "INTERSTITIAL_AD_STATUS_KEY";
    public const string REMOTE_CONFIG_REFRESH_TIME_KEY = "REMOTE_CONFIG_REFRESH_TIME_KEY";
    public const string INTERSTITIAL_AD_INTERVAL_KEY = "INTERSTITIAL_AD_INTERVAL_KEY";
    public const string MULTIPLE_INTERSTITIAL_AD_STATUS_KEY = "MULTIPLE_INTERSTITIAL_AD_STATUS_KEY";
    public const string SEASON_PASS_MAX_DAYS = "SEASON_PASS_MAX_DAYS";
    public const string SEASON_PASS_MAX_FREQUENCY_PER_DAY = "SEASON_PASS_MAX_FREQUENCY_PER_DAY";
    public const string SEASON_PASS_NTH_OPENING_GAP = "SEASON_PASS_NTH_OPENING_GAP";
    public const string IS_MAX_MEDIAITION_ON_KEY = "IS_MAX_MEDIAITION_ON_KEY";

    const int On = 1, Off = 0;

    public static RemoteConfigPreferences Instance => RunLocal.Get<RemoteConfigPreferences>();

    static Settings Stored => StoredSettings.Current;

    public void SetBannerAdStatus(bool status) => SetFlag(BANNER_AD_STATUS_KEY, status);
    public bool GetBannerAdStatus() => GetFlag(BANNER_AD_STATUS_KEY);

    public void SetInterstitialAdStatus(bool status) => SetFlag(INTERSTITIAL_AD_STATUS_KEY, status);
    public bool GetInterstitialAdStatus() => GetFlag(INTERSTITIAL_AD_STATUS_KEY);

    public void SetRemoteConfigRefreshTimeInHrs(int hours) => Set(REMOTE_CONFIG_REFRESH_TIME_KEY, hours);
    public int GetRemoteConfigRefreshTimeInHrs() => Stored.GetInt(REMOTE_CONFIG_REFRESH_TIME_KEY, 4);

    public void SetInterstitialAdIntervalInSecs(int seconds) => Set(INTERSTITIAL_AD_INTERVAL_KEY, seconds);
    public int GetInterstitialAdIntervalInSecs() => Stored.GetInt(INTERSTITIAL_AD_INTERVAL_KEY, 15);

    public void SetMultipleInterstitialAdStatus(bool status) => SetFlag(MULTIPLE_INTERSTITIAL_AD_STATUS_KEY, status);
    public bool GetMultipleInterstitialAdStatus() => GetFlag(MULTIPLE_INTERSTITIAL_AD_STATUS_KEY);

    public void SetSeasonPassMaxDays(int days) => Set(SEASON_PASS_MAX_DAYS, days);
    public int GetSeasonPassMaxDays() => Stored.GetInt(SEASON_PASS_MAX_DAYS, 5);

    public void SetSeasonPassMaxFrequencyPerDay(int frequency) => Set(SEASON_PASS_MAX_FREQUENCY_PER_DAY, frequency);
    public int GetSeasonPassMaxFrequencyPerDay() => Stored.GetInt(SEASON_PASS_MAX_FREQUENCY_PER_DAY, 1);

    public void SetSeasonPassNthOpeningGap(int nthOpening) => Set(SEASON_PASS_NTH_OPENING_GAP, nthOpening);
    public int GetSeasonPassNthOpeningGap() => Stored.GetInt(SEASON_PASS_NTH_OPENING_GAP, 4);

    /// <summary>Stores which service is in use and tells the ad front, which switches to it.</summary>
    /// <exception cref="InvalidOperationException">There is no ad front to tell.</exception>
    public void SetPrimaryMediationStatus(bool status)
    {
        SetFlag(IS_MAX_MEDIAITION_ON_KEY, status);
        var front = AdManager.Instance ?? throw new InvalidOperationException("There is no ad front");
        front.OnAdMediationStatusChange(status);
    }

    public bool GetPrimaryMediationStatus() => GetFlag(IS_MAX_MEDIAITION_ON_KEY);

    static bool GetFlag(string key) => Stored.GetInt(key, On) == On;

    static void SetFlag(string key, bool value) => Set(key, value ? On : Off);

    static void Set(string key, int value)
    {
        Stored.SetInt(key, value);
        Stored.Save();
    }
}
