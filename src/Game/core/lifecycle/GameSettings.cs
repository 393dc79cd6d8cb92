namespace Penalty.Game.Core;

/// <summary>Ad placements and pacing.</summary>
public static class GameSettings
{
    // The ad units of each placement, as the mediation services know them.
    public const string INTERSTIAL_ANDROID_GAME_END_ID = "android-interstitial-game-end";
    public const string INTERSTIAL_ANDROID_COMMON_ID = "android-interstitial-common";
    public const string REWARDED_AD_ID = "android-rewarded";
    public const string INTERSTIAL_IOS_GAME_END_ID = "ios-interstitial-game-end";
    public const string INTERSTIAL_IOS_COMMON_ID = "ios-interstitial-common";
    public const string REWARDED_AD_ID_IOS = "ios-rewarded";

    public const int INTERSTITIAL_AD_GAME_COUNT = 1;
    public const int MINIMUM_MATCHES_BEFORE_AD = 0;
}
