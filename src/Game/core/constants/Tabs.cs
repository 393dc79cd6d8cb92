namespace Penalty.Game.Core;

/// <summary>The tabs and sub-screens of the home scene.</summary>
public enum Tabs
{
    HOME = 0,
    CUSTOMISE = 1,
    MY_ATTRIBUTES = 2,
    MY_STYLES = 3,
    CONSUMABLES = 4,
    FRIENDS = 5,
    SHOP = 6,
    TIER = 7,
    LEADER_BOARD = 8,
    STAR_HOME = 9,
}
