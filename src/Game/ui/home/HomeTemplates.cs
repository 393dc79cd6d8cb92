using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Puts the home tab screens made so far into the asset catalogue under their addresses; a tab without
/// one is drawn disabled in the bar.</summary>
public static class HomeTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(TabsSwitchAssets.TabObjects[(int)Tabs.HOME], () => new ScreenTemplate(HomeTabScreen.Build));
        catalog.Register(TabsSwitchAssets.TabObjects[(int)Tabs.TIER], () => new ScreenTemplate(TierScreen.Build));
        catalog.Register(TabsSwitchAssets.TabObjects[(int)Tabs.FRIENDS],
            () => new ScreenTemplate(Social.FriendsScreen.Build));
    }

    /// <summary>Whether the tab's screen can be loaded.</summary>
    public static bool HasScreen(Tabs tab)
    {
        var i = (int)tab;
        return i < TabsSwitchAssets.TabObjects.Count
            && (World.Current?.TryService<AssetCatalog>()?.Contains(TabsSwitchAssets.TabObjects[i]) ?? false);
    }
}
