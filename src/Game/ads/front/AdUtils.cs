using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

public static class AdUtils
{
    public const string NotLoadedText = "Rewarded ad loading. \nPlease Wait.";
    const string IconAtlas = "Challenges", Icon = "ball_icon_white";

    /// <summary>Tells the player on the feedback toast that the video is not ready yet; a scene without a popup
    /// layer shows nothing.</summary>
    public static void RewardedAdNotLoadedPopup() => DependencyManager.instance?.ShowFadingFeedback("",
        NotLoadedText, false, true, 1, 1, SpriteAtlasManager.Instance?.GetSprite(IconAtlas, Icon));
}
