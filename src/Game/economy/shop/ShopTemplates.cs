/*
 * Registers builders rather than built nodes, so a screen, card or popup is made only when its
 * catalogue entry is asked for.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

/// <summary>Puts the shop's screen, section, cards and popups into the asset catalogue under their paths.</summary>
public static class ShopTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        // The screen is filed under its tab's path, found by the number of Tabs.SHOP, so
        // TabObjects must keep the enum's order.
        catalog.Register(TabsSwitchAssets.TabObjects[(int)Tabs.SHOP], () => new ScreenTemplate(ShopLayout.Screen));
        Add(catalog, Prefabs.shopSection, ShopLayout.Section);
        Add(catalog, Prefabs.currencyShopCard, ShopCardLayout.Currency);
        Add(catalog, Prefabs.specialShotShopCard, ShopCardLayout.Consumable);
        Add(catalog, Prefabs.notEnoughMoneyPopUp, ShopPopupLayouts.NotEnoughMoney);
        Add(catalog, Prefabs.purchasePopUp, ShopPopupLayouts.Purchase);
        Catalogue.CatalogueArt.Register(catalog);
    }

    static void Add(AssetCatalog catalog, string path, Func<Node> build) =>
        catalog.Register(path, () => new UiTemplate(path, build));
}
