using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The shop tab's screen and its section template: the title, the scrolling list of sections (each a
/// heading banner over a grid of cards) and the loading indicator in its place until the table has come.</summary>
static class ShopLayout
{
    const float CardGap = 30, TopSpace = 210, BottomSpace = 40, Side = 40;

    public static Node Screen()
    {
        var title = Ui.Title("SHOP", Look.HeadingSize).Centre(new Vector2(0.5f, 1), new Vector2(900, 100),
            new Vector2(0, -70));
        var list = Widgets.ScrollList(Look.SpaceL, out _, out var content, "Shop list")
            .Stretch(Side, BottomSpace, Side, TopSpace);
        content.Require<ColumnLayout>().Padding = new Padding(0, 0, Look.SpaceS, Look.SpaceXl);
        var wait = Waiting("Opening the shop…");
        wait.Place(new Vector2(0.5f), new Vector2(700, 0));
        var screen = new Node("Shop").With(list, wait, title).Stretch();
        screen.Add(new ShopManager { content = content, loading = wait, scrollView = list });
        screen.Add(new ScreenManager { tab = Tabs.SHOP });
        return screen;
    }

    public static Node Section()
    {
        var banner = Ui.Banner("");
        var headingText = banner.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        var heading = new Node("Heading").With(banner.Place(new Vector2(0.5f), banner.Rect().SizeDelta))
            .Size(0, 130).Prefer(-1, 130);
        heading.SetActive(false);
        var cards = CardGrid(CardGap);
        var section = Ui.Column(Look.SpaceM, heading, cards);
        section.Name = "ShopSection";
        section.Add(new ShopSection { heading = heading, headingText = headingText, shopItems = cards });
        return section;
    }

    /// <summary>Cards in rows of three from the top, as tall as they need.</summary>
    public static Node CardGrid(float gap)
    {
        var cards = Widgets.Grid(ShopCardLayout.Size, new Vector2(gap, gap)).FitContent(width: false, height: true);
        var grid = cards.Require<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = CardsPerRow;
        grid.ChildAlignment = Alignment.Top;
        return cards;
    }

    const int CardsPerRow = 3;

    /// <summary>A spinner over a line saying what is awaited.</summary>
    public static Node Waiting(string what)
    {
        var wait = Ui.Column(Look.SpaceL, Ui.Spinner(), Ui.Body(what));
        wait.Name = "Loading";
        wait.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        return wait;
    }
}
