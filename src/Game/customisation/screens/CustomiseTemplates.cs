/*
 * Hands the asset catalogue a factory for each customise screen and card, so registering builds
 * none of these layouts itself. Screens are filed under their tab's address, cards under their
 * Prefabs name.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>Puts the customise tab, its sub-screens and its cards into the asset catalogue under their addresses.
/// </summary>
public static class CustomiseTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        Screen(catalog, Tabs.CUSTOMISE, CustomiseLayout.Build);
        Screen(catalog, Tabs.MY_ATTRIBUTES, MyAttributesLayout.Build);
        Screen(catalog, Tabs.MY_STYLES, StylesLayout.Build);
        Screen(catalog, Tabs.CONSUMABLES, ConsumablesLayout.Build);
        ConsumableDefinitions.Register(catalog);
        catalog.Register(Prefabs.myBallCard, () => new UiTemplate(Prefabs.myBallCard, BallCardLayout.Build));
        catalog.Register(Prefabs.myAttributeCard,
            () => new UiTemplate(Prefabs.myAttributeCard, MySkillCardLayout.Build));
    }

    /// <summary>
    /// The tab's number picks its address from TabObjects, so the enum's numbering and that table
    /// must stay in step.
    /// </summary>
    static void Screen(AssetCatalog catalog, Tabs tab, Func<Node> build) =>
        catalog.Register(TabsSwitchAssets.TabObjects[(int)tab], () => new ScreenTemplate(build));
}
