/*
 * Builds a world for looking at the interface kit, and the node trees of the pages shown in it.
 * Create makes the scene once, with an empty node for pages beside the currency pool, the reward
 * popups and the popup layer. Controls, IconSheet, Backgrounds and Home each return a tree that
 * belongs to no scene yet, and Show hangs one under the pages node after destroying what was
 * there. Create must therefore have run before Show, while the page builders keep no state between
 * calls.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Support;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A world that shows the interface kit page by page: buttons and surfaces, the icon family, the
/// backgrounds, and a home with a header over which popups, toasts and rewards open.</summary>
static class KitGallery
{
    /// <summary>
    /// Both the name Create gives the node and the key Show finds it by, so the two must stay the
    /// same.
    /// </summary>
    public const string Pages = "Pages";

    public static World Create(LaunchOptions _)
    {
        // The fixed seed makes the world's random draws repeat from run to run.
        var world = new World(seed: 11);
        GameAssets.Install(world);
        var scene = world.CreateScene("kit");
        scene.Add(CurrencyPoolManager.Create());
        scene.Add(RewardPopUpManager.Create());
        // Stays empty until Show fills it. Pages are swapped below this node, so the managers and
        // the popup layer beside it outlive each page.
        scene.Add(new Node(Pages));
        scene.Add(PopupLayer.Build());
        return world;
    }

    /// <summary>Shows one page in place of the last.</summary>
    public static void Show(World world, Node page)
    {
        var pages = world.ActiveScene!.Find(Pages)!;
        // The loop walks a copy, since destroying a page changes the list of children. Destroying
        // at once means the old page is gone before the new one is added.
        foreach (var old in pages.Children.ToArray()) world.DestroyImmediate(old);
        pages.AddChild(page);
    }

    /// <summary>
    /// The hovered and pressed buttons come back in their ordinary state, and the caller has to
    /// bring about the state each label names. Only the locked one is set here.
    /// </summary>
    public static Node Controls(out Button hovered, out Button pressed)
    {
        var main = Ui.Button("PLAY", out _, Look.Main);
        var hover = Ui.Button("HOVER", out hovered, Look.Main);
        var press = Ui.Button("PRESSED", out pressed, Look.Main);
        var off = Ui.Button("LOCKED", out var locked, Look.Main);
        locked.Interactable = false;
        var icons = Ui.Row(Look.SpaceM, Ui.IconButton(Icons.Settings, out _), Ui.IconButton(Icons.Sound, out _),
            Ui.IconButton(Icons.Music, out _), Ui.IconButton(Icons.Info, out _, Look.Other), Ui.CloseButton(out _));
        var card = Ui.Card(Ui.Heading("SEASON 4"), Ui.Body("Win matches to climb the league and open better bags."),
            Ui.Row(Look.SpaceL, Ui.CurrencyChip(CurrencyKind.Coins, out _, 12500),
                Ui.CurrencyChip(CurrencyKind.Gems, out _, 340)));
        var waiting = Ui.Row(Look.SpaceL, Ui.Spinner(96), Ui.Body("Finding an opponent"));
        var column = Ui.Column(Look.SpaceL,
            Ui.Title("THE KIT"),
            Ui.Banner("BUTTONS", Look.Other),
            Ui.Row(Look.SpaceL, main, hover),
            Ui.Row(Look.SpaceL, press, off),
            Ui.Row(Look.SpaceL, Ui.Button("SHARE", out _), Ui.Button("REMOVE", out _, Look.Danger)),
            Ui.Row(Look.SpaceL, Ui.Button("MY KIT", out _, Look.Player), Ui.Button("LATER", out _, Look.Quiet)),
            icons, card, waiting).Place(new Vector2(0.5f, 1), new Vector2(960, 0), new Vector2(0, -60));
        // With the pivot on the top edge the column grows downwards from 60 units below the
        // screen's top, however tall its content becomes.
        column.Rect().Pivot = new Vector2(0.5f, 1);
        return Ui.Screen("Controls", Ui.Background(), column);
    }

    public static Node IconSheet()
    {
        (string Title, IEnumerable<string> Icons)[] groups =
        [
            ("CURRENCIES", [Icons.Coin, Icons.Gem, NonRetina.coinSmall, NonRetina.coinMedium, NonRetina.coinLarge,
                NonRetina.gemSmall, NonRetina.gemMedium, NonRetina.gemLarge]),
            ("BAGS AND REWARDS", [.. NonRetina.bags, NonRetina.spinWheelCardForPopup]),
            ("HOME TABS", Icons.TabIcons),
            ("MODES, TIERS, ATTRIBUTES", [.. Icons.ModeIcons, .. Icons.TierIcons, .. Icons.AttributeIcons]),
            ("INTERFACE", [Icons.Close, Icons.Back, Icons.Settings, Icons.Sound, Icons.Music, Icons.Info, Icons.Lock,
                Icons.Check, Icons.Plus, Icons.Star, Icons.Trophy, Icons.Timer, Icons.Video, Icons.Loading]),
        ];
        // The query is lazy: its nodes are made when the column below spreads it, and a second
        // enumeration would build a second set. In a width of 1000 seven cells fit (7 × 112 + 6 ×
        // 16 = 880) and eight would need 1008, so the height is left to follow the number of rows.
        var sections = groups.Select(g => Ui.Column(Look.SpaceS, Ui.Heading(g.Title, Look.SmallSize),
            Widgets.Grid(new Vector2(112, 112), new Vector2(16, 16), [.. g.Icons.Select(i => Ui.Icon(i, 112))])
                .FitContent(width: false, height: true)));
        var column = Ui.Column(Look.SpaceM, [Ui.Title("ICONS", Look.HeadingSize), .. sections])
            .Place(new Vector2(0.5f, 1), new Vector2(1000, 0), new Vector2(0, -40));
        column.Rect().Pivot = new Vector2(0.5f, 1);
        return Ui.Screen("Icons", Ui.Background(), column);
    }

    public static Node Backgrounds()
    {
        // Captions pair with Icons.Backgrounds by position. Reordering that list mislabels the
        // pictures, and a seventh entry there would throw an index error when the grid spreads the
        // tiles.
        string[] names = ["HOME", "TIER", "SPIN WHEEL", "LIGHT", "SHOP", "INVENTORY"];
        var tiles = Icons.Backgrounds.Select((art, i) =>
        {
            var picture = new Node("Picture").With(new Image { Sprite = Art.Sprite(art), RaycastTarget = false })
                .Prefer(300, 533);
            return Ui.Column(Look.SpaceXs, picture, Ui.Heading(names[i], Look.SmallSize));
        });
        // Sized for three columns and two rows: 3 × 300 + 2 × 30 = 960 wide, 2 × 600 + 40 = 1240
        // high. Each cell keeps 67 units below its 533 high picture for the gap and caption.
        var grid = Widgets.Grid(new Vector2(300, 600), new Vector2(30, 40), [.. tiles])
            .Place(new Vector2(0.5f), new Vector2(960, 1240), new Vector2(0, -40));
        return Ui.Screen("Backgrounds", Ui.Background(NonRetina.inventoryBg),
            Ui.Title("BACKGROUNDS", Look.HeadingSize).Place(new Vector2(0.5f, 1), new Vector2(1000, 120),
                new Vector2(0, -120)), grid);
    }

    /// <summary>A home to open popups over: background, a heading and the header.</summary>
    public static Node Home(long coins, long gems)
    {
        var title = Ui.Title("PENALTY DUEL").Place(new Vector2(0.5f, 0.62f), new Vector2(1000, 140));
        var play = Ui.Button("PLAY ONLINE", out _, Look.Main).Place(new Vector2(0.5f, 0.3f),
            new Vector2(620, Look.ButtonHeight));
        // The header is a sibling placed after the screen, so it lies over the background. The two
        // amounts go to it alone.
        var home = Widgets.Box("Home", Ui.Screen("HomeScreen", Ui.Background(), title, play), KitHeader.Build(coins, gems));
        return home;
    }
}
