namespace Penalty.Game.Ads;

/// <summary>The second mediation service's banner unit and its name in revenue records.</summary>
public static class SecondaryMediationConstants
{
    public const string BannerAdUnitId = "house-pub-4417093325/banner-bottom";
    public const string AttributionSource = "house_mediation_two_sdk";
}
