/*
 * Builds the popup's card and registers it in the catalog under two paths, one for each starting
 * tab, whose templates both call Build. Build puts together the tabs, the scroll list and the
 * close button, then adds ClearOfBanner with the card's measures and ProfileSettings, which runs
 * the tabs from there on. The pages are not made by Build itself: ProfileSettings is given the
 * functions that build them.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The profile and settings popup: a tall card with the two tabs on top and the tab's page scrolling
/// below.</summary>
public static class ProfileSettingsLayout
{
    public const string TemplatePath = "Prefabs/GameStart/Home/ProfileSettings";
    public const string SettingsTemplatePath = "Prefabs/GameStart/Home/ProfileSettings/Settings";

    // Hung from under the header's plate; the card ends above the banner ad at the foot of the screen, shorter
    // when the banner needs the room, and under the page's last row when the page is shorter still.
    const float Width = 1000, Height = 1540, TopGap = 198;
    const float TabWidth = 330, TabHeight = 112, TabCheckedHeight = 132;
    /// <summary>
    /// Measured from the card's top, the tabs start at 36 and a checked one ends at 36 + 132 = 168,
    /// which leaves 32 units clear above the page at 200. A larger TabTop or TabCheckedHeight eats
    /// into that gap.
    /// </summary>
    const float TabTop = 36, PageTop = 200, Inset = 34;
    const float CloseInset = 10;

    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(TemplatePath, () => new UiTemplate(TemplatePath, () => Build()));
        catalog.Register(SettingsTemplatePath, () => new UiTemplate(SettingsTemplatePath,
            () => Build(ProfileSettings.ProfileSettingTab.SETTING)));
    }

    public static Node Build(ProfileSettings.ProfileSettingTab startTab = ProfileSettings.ProfileSettingTab.PROFILE)
    {
        var profileTab = Tab("PROFILE", out var profileToggle);
        var settingTab = Tab("SETTINGS", out var settingToggle);
        // Both tabs hang by their top edge, so growing from 112 to 132 moves just the lower edge.
        // Each centre lies 165 plus half of SpaceS from the middle, which leaves exactly SpaceS
        // between the two.
        var tabs = new Node("Tabs").With(new ToggleGroup())
            .With(profileTab.Place(new Vector2(0.5f, 1), new Vector2(TabWidth, TabHeight),
                new Vector2(-TabWidth / 2 - Look.SpaceS / 2, 0)).Pivot(new Vector2(0.5f, 1)))
            .With(settingTab.Place(new Vector2(0.5f, 1), new Vector2(TabWidth, TabHeight),
                new Vector2(TabWidth / 2 + Look.SpaceS / 2, 0)).Pivot(new Vector2(0.5f, 1)))
            .Place(new Vector2(0.5f, 1), new Vector2(Width, TabCheckedHeight), new Vector2(0, -TabTop))
            .Pivot(new Vector2(0.5f, 1));
        var list = Widgets.ScrollList(Look.SpaceL, out var scroll, out var content, "Page")
            .Stretch(Inset, Inset, Inset, PageTop);
        content.Require<ColumnLayout>().Padding = new Padding(0, 0, Look.SpaceS, Look.SpaceL);
        var close = Kit.CloseButton(out var closeButton)
            .Place(new Vector2(1, 1), new Vector2(100), new Vector2(-CloseInset, -CloseInset));
        var card = Panels.Surface("ProfileSettings").With(tabs, list, close)
            .Place(new Vector2(0.5f, 1), new Vector2(Width, Height), new Vector2(0, -TopGap)).Pivot(new Vector2(0.5f, 1));
        // PageFrame is the card height the page cannot use: 200 above the list and 34 below it,
        // 234 in all. At the full 1540 the list is left with 1306.
        card.Add(new ClearOfBanner
        {
            FullHeight = Height,
            TopGap = TopGap,
            Page = content.Rect(),
            PageFrame = PageTop + Inset,
        });
        // The two prefab members take the build methods, not finished nodes, so each change of tab
        // can get a new page.
        card.Add(new ProfileSettings
        {
            profilePrefab = ProfileLayout.Build,
            settingPrefab = SettingLayout.Build,
            prefabSpawner = scroll,
            profileToggle = profileToggle,
            settingToggle = settingToggle,
            closeButton = closeButton,
            startTab = startTab,
        });
        return card;
    }

    static Node Tab(string label, out ProfileSettingToggle tab)
    {
        var text = Words.Text(label, Look.SubheadingSize, FontStyle.Heading, Look.TextDim);
        var face = Buttons.Face(Look.Quiet, Look.RadiusS, Look.ButtonSlant);
        var node = new Node("Tab " + label).With(face).With(new Node("Label").With(text).Stretch(20, 8, 20, 8));
        node.Add(new Toggle());
        tab = node.Add(new ProfileSettingToggle
        {
            defaultImage = face,
            iconText = text,
            unCheckedColor = SKColor.Parse("#2A3F86"),
            checkedColor = SKColor.Parse("#FFA43A"),
            unCheckedTextColor = Look.TextSoft,
            checkedTextColor = SKColors.White,
            unCheckedHeight = TabHeight,
            checkedHeight = TabCheckedHeight,
        });
        // Deselecting at t = 1 is the end of the fade, so the tab starts in its unchecked colours.
        // Its height needs no such call, as Build places it at TabHeight.
        tab.MorphColor(false, 1);
        return node;
    }
}
