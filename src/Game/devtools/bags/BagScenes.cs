using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Game.Devtools.Bags;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The bag scenes a developer opens by name: a pro bag with one card of every face, a basic bag of three, and the
/// home's bag row with a slot in each state. They play on a made-up account held in memory only; the bag scenes
/// are put together over their first frames, as the game's scene change does.
/// </summary>
public static class BagScenes
{
    /// <summary>One card of each face: coins, gems, an outfit item, an attribute, a ball and a consumable.</summary>
    public static List<CardDetailsContent> EveryFace() =>
    [
        new("coin", IdConstants.Coins.COIN_IDS[4], "1500"),
        new("cash", IdConstants.Cash.CASH_IDS[4], "12"),
        new("asset", IdConstants.Kits.KIT_IDS[3][4], "1"),
        new("playerAttribute", IdConstants.Attribute.ATTRIBUTE_IDS[0], "6"),
        new("ballAttribute", IdConstants.Balls.PREMIUM_BALL_IDS[3], "5"),
        new("consumable", "hologram", "2"),
    ];

    public static void Pro(Scene scene) => Open(scene, EveryFace(), 2);

    public static void Basic(Scene scene) => Open(scene,
    [
        new("coin", IdConstants.Coins.COIN_IDS[0], "150"),
        new("asset", IdConstants.Kits.KIT_IDS[6][5], "1"),
        new("playerAttribute", IdConstants.Attribute.ATTRIBUTE_IDS[2], "3"),
    ], 0);

    /// <summary>The home's bag row: empty, locked, unlocking and ready, with the popups a tap opens.</summary>
    public static void Row(Scene scene)
    {
        Account(scene.World);
        var now = scene.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        DataManager.UIData.bagSkipTimeInMinutes = 30;
        DataManager.UIData.playerDetails.bagDetails = new BagDetails(3,
        [
            new BagDetailsContent(),
            new BagDetailsContent(2, "locked", "Pro Bag", "PRO", "", "", 0, "", 0, "72", 2500, 4),
            new BagDetailsContent(1, "opening", "Advance Bag", "ADVANCE", "", "", now + 2 * 3600 + 5 * 60 + 10, "", 1,
                "48", 500, 3),
            new BagDetailsContent(1, "ready", "Basic Bag", "BASIC", "", "", 0, "", 2, "18", 175, 2),
        ], null, []);
        var row = BagRowLayout.Build(out _).Place(new System.Numerics.Vector2(0.5f, 0.5f),
            new System.Numerics.Vector2(1000, BagRowLayout.Height));
        scene.Add(Ui.Screen("Bag row", 0, Ui.Background(), Ui.Title("BAGS")
            .Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(900, 140),
                new System.Numerics.Vector2(0, -300)), row));
        scene.Add(PopupLayer.Build());
        row.Add(new HomeData { bagsManager = row.Get<BagsManager>() });
        row.Add(new RowToggle());
        Keys(scene, "Tap a slot: its popup" + KeyGap + "Escape: close the popup" + KeyGap + "H: hide or show the slots");
    }

    /// <summary>H hides the row's slots, and shows them again.</summary>
    sealed class RowToggle : Component
    {
        bool shown = true;

        protected override void Update()
        {
            if (!World.Input.GetKeyDown(Key.H) || BagsManager.Instance is not { } bags) return;
            shown = !shown;
            bags.ShowBags(shown);
        }
    }

    /// <summary>The flat flip cards: an attribute, a ball, an outfit item and coins, each waiting for its press.
    /// </summary>
    public static void FlipCards(Scene scene)
    {
        Account(scene.World);
        var cards = EveryFace();
        CardDetailsContent[] shown = [cards[3], cards[4], cards[2], cards[0]];
        var grid = Widgets.Grid(new System.Numerics.Vector2(FlipCardLayout.Width, FlipCardLayout.Height),
            new System.Numerics.Vector2(60, 60));
        foreach (var card in shown)
        {
            var node = FlipCardLayout.Build(out var manage, out _);
            grid.AddChild(node);
            manage.SetCard(card);
        }
        grid.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(660, 900));
        scene.Add(Ui.Screen("Flip cards", 0, Ui.Background(), Ui.Title("FLIP CARDS")
            .Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(900, 140),
                new System.Numerics.Vector2(0, -200)), grid));
        Keys(scene, "Tap a card: it blooms and turns once");
    }

    static void Open(Scene scene, List<CardDetailsContent> cards, int type)
    {
        Account(scene.World);
        DataManager.UIData.openBagData.SetOpenBagData(cards, OpenBagData.BagSource.SPIN_WHEEL, type);
        scene.Add(new Node("Assembly")).Add(new SceneAssembly { Build = () => BagOpenScene.Load(scene) });
        Keys(scene, "Tap: open the bag, then the next card" + KeyGap + "Tap after the spread: leave");
    }

    const string KeyGap = "    ";

    /// <summary>The developer's key card, drawn above the scene.</summary>
    static void Keys(Scene scene, string keys) =>
        scene.Add(Widgets.Canvas("Bag scene keys", KeysOrder, DevPanel.KeyCard(keys)));

    const int KeysOrder = 50;

    /// <summary>A first account with the attribute and ball the sample cards name counting their cards, and the
    /// full catalogue.</summary>
    static void Account(World world)
    {
        GameAssets.Install(world);
        var account = UserRepository.Instance.CreateFirstUser("developer");
        account.userPlayingAttributes!.power!.cards = 8;
        account.userPlayingAttributes.power.cardsRequired = 10;
        account.userPlayingAttributes.power.playerLevel = 3;
        account.cash = 40;
        DataManager.UIData.playerDetails = account;
        DataManager.UIData.customisationTable = CustomisationTableRepository.GetInstance().CreateFullTable();
    }
}
