using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>One position of the bottom bar: its tab, its name, its title and its pictures.</summary>
public sealed record TabButton(Tabs Tab, string Name, string Title)
{
    /// <summary>The bar in position order.</summary>
    public static readonly IReadOnlyList<TabButton> Bar =
    [
        new(Tabs.HOME, "Home", "HOME"),
        new(Tabs.CUSTOMISE, "Customise", "ME"),
        new(Tabs.FRIENDS, "Friends", "SOCIAL"),
        new(Tabs.LEADER_BOARD, "Leaderboard", "RANKING"),
        new(Tabs.SHOP, "Shop", "SHOP"),
    ];

    public Sprite? Icon => Art.Sprite(Icons.ForTab(Tab));
}
