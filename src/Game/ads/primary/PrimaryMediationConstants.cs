namespace Penalty.Game.Ads;

/// <summary>The first mediation service's key and ad units. The key is a setting of the app and can be replaced
/// through the stored settings; these are its defaults.</summary>
public static class PrimaryMediationConstants
{
    public const string SdkKeySetting = "primary_mediation_sdk_key";

    public const string DefaultSdkKey =
        "pD-hq3N0w_Vb7zRkT2cLs9xYfM4aJ1uE6oGiW8nBvQtK5rXyZ3lHdS0gCjP7mUe2FwAqI9bOt4VzNk6RxLsY1c";

    public const string InterstitialAdUnitId = "a3f91c07d24b6e58";
    public const string RewardedAdUnitId = "5b08e2d7c1f94a36";
    public const string BannerAdUnitId = "e76d4a0b9c3f2158";

    /// <summary>The service's name in the ad impression event.</summary>
    public const string AdPlatform = "house_mediation_one";

    /// <summary>The service's name in revenue records for the attribution service.</summary>
    public const string AttributionSource = "house_mediation_one_sdk";

    public static string SdkKey => Engine.World.Current?.TryService<Engine.Settings>()
        ?.GetString(SdkKeySetting, DefaultSdkKey) ?? DefaultSdkKey;
}
