/*
 * Gives the asset address for a Tabs value used as index, so the entries must keep that enum's
 * order; STAR_HOME, 9, lies past the end.
 */
namespace Penalty.Game.Core;

/// <summary>Addresses of the home tab screens, by tab number 0 to 8.</summary>
public static class TabsSwitchAssets
{
    /// <summary>
    /// Entry 5, FRIENDS, is a full asset path with its extension; the others are short names.
    /// </summary>
    public static readonly IReadOnlyList<string> TabObjects =
    [
        "Prefabs/GameStart/Home/Home",
        "Prefabs/GameStart/Customise/Customise",
        "Prefabs/GameStart/Customise/MyAttributes",
        "Prefabs/GameStart/Customise/Styles",
        "Prefabs/GameStart/Customise/ConsumableMenu",
        "Assets/AddressableAssets/Prefabs/GameStart/FriendsAndGift/Friends.prefab",
        "Prefabs/GameStart/Shop/Shop",
        "Prefabs/GameStart/Tier/TierScreen",
        "Prefabs/GameStart/Leaderboard/Leaderboard",
    ];

    public const string QuitGamePanel = "Assets/Prefabs/UI/QuitGamePanel.prefab";
}
