using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The bottom bar: a navy strip whose toggles the shell makes from the tab prototype below.</summary>
static class HomeTabBar
{
    public const float Height = 210;
    const float TabWidth = 184, TabHeight = 170;
    const float IconSize = 92;
    const float BadgeSize = 54;

    public static Node Build(out AddTabs tabs)
    {
        var bar = new Node("BottomPanel").With(new Panel
        {
            Fill = new UiGradient(Look.NavyMid, Look.NavyDeep),
            HighlightColor = Look.CardRim,
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, 8),
            ShadowBlur = 24,
        });
        bar.Place(new Vector2(0.5f, 0), new Vector2(0, Height)).Anchors(Vector2.Zero, new Vector2(1, 0));
        // Four plates and a widened one, with their gaps, fit inside the bar's padding.
        bar.Add(new RowLayout
        {
            Spacing = Look.SpaceS,
            ChildAlignment = Alignment.Center,
            Padding = new Padding(Look.SpaceS),
        });
        bar.Add(new ToggleGroup { AllowSwitchOff = true });
        tabs = bar.Add(new AddTabs { tabPrototype = Tab });
        return bar;
    }

    /// <summary>One toggle: its plate, the icon with the selected icon over it, the title and the badge.</summary>
    static TabToggleParts Tab(Node bar)
    {
        // The plate's picture comes from the home atlas by the toggle's position.
        var plate = new Image { Color = SKColors.White };
        var selectedIcon = new Image { PreserveAspect = true, RaycastTarget = false, Color = SKColors.White };
        var icon = new Image
        {
            PreserveAspect = true,
            RaycastTarget = false,
            Color = Look.TextSoft,
        };
        var iconNode = new Node("Icon").With(icon).Place(new Vector2(0.5f), new Vector2(IconSize, IconSize))
            .With(new Node("Selected").With(selectedIcon).Stretch());
        selectedIcon.Color = selectedIcon.Color.WithAlpha(0);
        var title = Words.Text("", Look.SmallSize * 0.8f, FontStyle.Heading, Look.Lime);
        title.Wrap = false;
        var titleNode = new Node("Title").With(title).Place(new Vector2(0.5f, 0), new Vector2(TabWidth, 40),
            new Vector2(0, 10));
        var count = Words.Text("", Look.SmallSize * 0.8f, FontStyle.Heading, Look.TextBright);
        var badge = new Node("Badge").With(new Panel
        {
            CornerRadius = BadgeSize / 2,
            Fill = new UiGradient(SKColor.Parse("#FF6B7E"), Look.Red),
            RimColor = Look.NavyDeep,
            RimWidth = 4,
        }).With(new Node("Count").With(count).Stretch());
        badge.Place(new Vector2(1, 1), new Vector2(BadgeSize, BadgeSize), new Vector2(-4, -4));
        var toggle = new Toggle { Transition = Transition.None };
        var node = new Node("Tab").With(plate).With(toggle).With(iconNode, titleNode, badge)
            .Size(TabWidth, TabHeight).Prefer(TabWidth, TabHeight);
        bar.AddChild(node);
        return new TabToggleParts(toggle, plate, icon, selectedIcon, title, badge, count);
    }
}
