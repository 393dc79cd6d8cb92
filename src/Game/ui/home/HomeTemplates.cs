using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Puts the home, tier and friends screens into the asset catalogue under their addresses; the
/// customise, leaderboard and shop screens are put there by their own features. The bar draws a tab whose screen
/// is missing disabled, so a tab that never registers one shows it.</summary>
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
