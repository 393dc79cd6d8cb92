namespace Penalty.Game.Ui;

/// <summary>Which tabs the bottom bar offers; an event can add more.</summary>
public sealed class DynamicUISO
{
    public string[] bottomDefaultTabs = ["Home", "Leaderboard", "Customise", "Friends", "Shop"];
    public string[]? bottomEventTabs;
}
