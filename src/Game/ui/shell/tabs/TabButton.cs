using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Sprites = Penalty.Game.Core.AtlasManager.HomeAtlasSprites;

namespace Penalty.Game.Ui;

/// <summary>One position of the bottom bar: its tab, its name and the names of its pictures in the home atlas.
/// </summary>
public sealed record TabButton(Tabs Tab, string Name, string Unselected, string Selected)
{
    /// <summary>The bar in position order.</summary>
    public static readonly IReadOnlyList<TabButton> Bar =
    [
        new(Tabs.HOME, "Home", Sprites.unselectedHome, Sprites.selectedHome),
        new(Tabs.CUSTOMISE, "Customise", Sprites.unselectedCustomise, Sprites.selectedCustomise),
        new(Tabs.FRIENDS, "Friends", Sprites.unselectedFriends, Sprites.selectedFriends),
        new(Tabs.LEADER_BOARD, "Leaderboard", Sprites.unselectedLeaderboard, Sprites.selectedLeaderboard),
        new(Tabs.SHOP, "Shop", Sprites.unselectedShop, Sprites.selectedShop),
    ];

    /// <summary>The leaderboard's title in every language.</summary>
    public const string RankingTitle = "RANKING";

    /// <summary>The plate of a position: rounder outside at the bar's two ends.</summary>
    public static string Background(int position) =>
        position == 0 ? Sprites.leftBottomButton
        : position == Bar.Count - 1 ? Sprites.rightBottomButton
        : Sprites.middleBottomButton;

    /// <summary>The icon not selected; the icon family's picture of the tab when the atlas lacks it.</summary>
    public Sprite? UnselectedIcon => AtlasManager.GetHomeSprite(Unselected) ?? Art.Sprite(Icons.ForTab(Tab));

    public Sprite? SelectedIcon => AtlasManager.GetHomeSprite(Selected) ?? UnselectedIcon;
}
