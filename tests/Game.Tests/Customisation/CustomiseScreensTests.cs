/*
 * Runs the customise screens in a TestWorld, clicking buttons and stepping frames, then checks
 * what they leave in the static player details, the change tracker and the list of message names.
 * The constructor gives the player two male bodies, a female body, a shirt and a ball, and takes
 * the tracker's snapshot; a test needing another start alters the details before it builds its
 * screen. Later tests leave the account alone and cover dragging, grid height, the joining of
 * consumables with their counts, the snapping list and the held ball. Dispose resets the statics
 * that the tests share.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Customisation;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Customisation;

/// <summary>What the customise screens do to the account and the change tracker, and how they refuse.</summary>
public sealed class CustomiseScreensTests : IDisposable
{
    const string M1 = "10252u81v5c00", M2 = "102rh0goylxor", Female = "102iqs3ijpwsd";
    const string Shirt = "104lbuaisfril", NewShirt = "104ckmxcdjqm7";

    readonly List<string> sent = [];

    public CustomiseScreensTests()
    {
        // A function rather than one shared value, so that each striker gets a separate object.
        // With one object between them, dressing one striker would dress the other, and the shirt
        // test could not tell that both were updated.
        SelectedAndEnabledIds Shirts() => new("shirt", Shirt, [Shirt]);
        // The man wears M2, the second body he owns, so the arrows start at position 1 and have
        // room to move both ways.
        UI.playerDetails = new UserDetails
        {
            maleStriker = new PlayerKitAttributes { model = new("model", M2, [M1, M2]), shirt = Shirts() },
            femaleStriker = new PlayerKitAttributes { model = new("female_model", Female, [Female]), shirt = Shirts() },
            ballDetails = new BallDetails([new BallDetailsContent { id = "777a", name = "A" }],
                new BallDetailsContent { id = "777a", name = "A" }, 1, 0, 0, 0),
        };
        // The tracker is replaced before any screen is built, and its snapshot is taken after the
        // details are set, so later differences are measured from the outfit above.
        UI.customisationReader = new CustomisationReader { Send = sent.Add };
        UI.customisationReader.SetDetails();
    }

    public void Dispose()
    {
        UI.hasBallChanged = UI.hasCostumeChanged = false;
        UI.playerDetails = new UserDetails();
        UI.customisationReader = new CustomisationReader();
    }

    static ModelSelector Selector(TestWorld world) => world.Add(new ModelSelector
    {
        leftArrowButton = new Node("Left").Add(new Button()),
        rightArrowButton = new Node("Right").Add(new Button()),
    });

    [Fact]
    public void The_arrows_wrap_round_the_owned_bodies_and_a_female_body_changes_only_the_female_kit()
    {
        using var world = new TestWorld();
        var selector = Selector(world);
        // The arrows run over M1, M2, Female, the male bodies first. M2 is at index 1, and merely
        // opening the selector on an owned body raises no change.
        Assert.Equal((1, false), (selector.position, UI.hasCostumeChanged));

        // Index 1 to 2 reaches the female body. The selected kit type becomes 1, while the male
        // kit keeps M2.
        selector.rightArrowButton.OnClick.Invoke();
        Assert.Equal((Female, 1), (selector.Current, UI.playerDetails.selectedKitType));
        Assert.Equal((M2, Female), (UI.playerDetails.maleStriker!.model!.selectedId,
            UI.playerDetails.femaleStriker!.model!.selectedId));
        Assert.True(UI.hasCostumeChanged);
        // Index 2 is the last, so the right arrow wraps to 0 and the kit type returns to 0. The
        // left arrow then wraps from 0 back to 2.
        selector.rightArrowButton.OnClick.Invoke();
        Assert.Equal((M1, 0), (selector.Current, UI.playerDetails.selectedKitType));
        selector.leftArrowButton.OnClick.Invoke();
        Assert.Equal(Female, selector.Current);

        // The female body worn now is the snapshot's: only the male kit's body differs.
        Assert.True(UI.customisationReader.GetCustomisationDiff(out var diff));
        Assert.Equal([(1, M1)], diff.Select(d => (d.genderWithPlayerType, d.kitInfoByTypeMap![1])));
    }

    [Fact]
    public void A_worn_body_the_player_does_not_own_starts_the_arrows_at_the_first_which_is_worn_and_recorded()
    {
        UI.playerDetails.maleStriker!.model!.selectedId = "102stranger00";
        // Takes the snapshot again with the unowned body in it. That makes the selector's own
        // correction to M1 show up as a difference to send.
        UI.customisationReader.SetDetails();
        using var world = new TestWorld();
        var selector = Selector(world);
        // An id missing from the owned list falls back to index 0, and the details are rewritten
        // at once, without an arrow being pressed.
        Assert.Equal((0, M1), (selector.position, selector.Current));
        Assert.Equal(M1, UI.playerDetails.maleStriker.model.selectedId);
        Assert.True(UI.hasCostumeChanged);
        Assert.True(UI.customisationReader.GetCustomisationDiff(out var diff));
        Assert.Equal([(1, M1)], diff.Select(d => (d.genderWithPlayerType, d.kitInfoByTypeMap![1])));
    }

    [Fact]
    public void Unlocking_a_ball_appends_a_copy_with_one_card_equips_it_and_keeps_its_report_for_the_server()
    {
        var catalogue = new BallDetailsContent { id = "999b", name = "B", attributeCardsCount = 0 };
        using var world = new TestWorld();
        var card = world.Scene.Add(BallCardLayout.Build()).Require<BallCard>();
        card.SetCard(catalogue, isEnabled: false, selected: false);

        card.UnlockAndEquipCard();

        var owned = UI.playerDetails.ballDetails!.ballDetailsContent!.Single(b => b.id == "999b");
        // The owned entry must be a separate object: its card count goes to 1 while the
        // catalogue's entry stays at 0.
        Assert.NotSame(catalogue, owned);
        Assert.Equal((0, 1), (catalogue.attributeCardsCount, owned.attributeCardsCount));
        Assert.Equal("999b", UI.playerDetails.ballDetails.selectedBall!.id);
        Assert.True(UI.hasBallChanged);
        Assert.True(UI.customisationReader.GetBallDiff(out var id));
        Assert.Equal("999b", id);
        Assert.Equal(["nballA"], sent);
        // The message has gone to the list, but nothing confirmed it, so the report is still held.
        Assert.Equal("999b", UI.customisationReader.GetNewBallInfo());
    }

    [Fact]
    public void Past_the_days_unlocks_no_video_plays_until_the_UTC_day_turns()
    {
        using var world = new TestWorld();
        // Counts the videos shown, which is how this test tells an allowed unlock from a refused
        // one.
        var ads = world.Add(new InstantAds());
        BallCard Locked(string id)
        {
            var card = world.Scene.Add(BallCardLayout.Build()).Require<BallCard>();
            card.SetCard(new BallDetailsContent { id = id, name = id }, isEnabled: false, selected: false);
            return card;
        }

        // The loop runs to PerDay inclusive, one card more than the allowance. Ids end in 0 to
        // PerDay, so the card ending in PerDay is the one refused.
        for (var n = 0; n <= AdUnlockAllowance.PerDay; n++) Locked("999x" + n).OpenPopup();

        Assert.Equal(AdUnlockAllowance.PerDay, ads.Shown);
        Assert.DoesNotContain(UI.playerDetails.ballDetails!.ballDetailsContent!, b => b.id == "999x" + AdUnlockAllowance.PerDay);
        // Outfit items have an allowance of their own.
        var item = world.Scene.Add(OutfitItemLayout.Build()).Require<OutfitItem>();
        item.SetItem(NewShirt, "", isEnabled: false);
        item.button.OnClick.Invoke();
        // One video above the ball allowance: the outfit item was unlocked even though the balls
        // had used theirs up.
        Assert.Equal((AdUnlockAllowance.PerDay + 1, true), (ads.Shown, item.isOutfitEnabled));

        // Two hours are enough only because the world's clock starts within two hours of midnight
        // UTC. A different starting time in TestWorld would break this step.
        world.Clock.Now = world.Clock.Now.AddHours(2);
        Locked("999next").OpenPopup();
        // PerDay balls, one outfit item and this ball make PerDay + 2; the refused card added
        // nothing.
        Assert.Equal(AdUnlockAllowance.PerDay + 2, ads.Shown);
        Assert.Equal("999next", UI.playerDetails.ballDetails.selectedBall!.id);
    }

    [Fact]
    public void A_shirt_unlocked_by_video_is_owned_once_and_worn_by_both_strikers_and_reported()
    {
        using var world = new TestWorld();
        var setter = world.Scene.Add(CategoryToggleLayout.Build()).Require<CosmeticCategorySetter>();

        // The same unlock is applied twice on purpose, to show that a repeat does not add the id
        // to the owned list again.
        setter.UpdateCosmetic(NewShirt, unlocked: true);
        setter.UpdateCosmetic(NewShirt, unlocked: true);

        foreach (var kit in new[] { UI.playerDetails.maleStriker!, UI.playerDetails.femaleStriker! })
            Assert.Equal((NewShirt, 1), (kit.shirt!.selectedId, kit.shirt.enabledIds!.Count(i => i == NewShirt)));
        Assert.True(UI.customisationReader.GetCustomisationDiff(out var diff));
        // 1 is the male striker and 3 the female striker; one shirt yields a difference for each.
        Assert.Equal([1, 3], diff.Select(d => d.genderWithPlayerType));
        Assert.Equal(["ncadd", "ncadd"], sent);
    }

    [Fact]
    public void A_destroyed_row_of_attribute_cards_no_longer_hears_upgrades()
    {
        using var world = new TestWorld();
        var row = world.Add(new MySkillsManager());
        // The upgrade signal is static and so outlives any row. This first call shows a living row
        // with its four cards, before the row is destroyed.
        MySkillsManager.RaiseUpgrade();
        Assert.Equal(4, row.allAttributeCards.Count);
        world.World.Destroy(row.Node);
        // Destruction is completed at the end of the frame, so the second signal must wait for it.
        world.World.EndFrame();

        MySkillsManager.RaiseUpgrade();
        Assert.DoesNotContain(row.allAttributeCards, c => c.IsAlive);
    }

    [Theory]
    [InlineData(400, false)] // exactly two fifths of 1000 pixels
    [InlineData(401, true)]
    [InlineData(599, true)]
    [InlineData(600, false)] // exactly three fifths
    public void A_drag_turns_the_footballer_only_from_a_press_inside_the_middle_band(float y, bool turns)
    {
        using var world = new TestWorld();
        // At 1000 pixels high the band lies between 400 and 600, with both edges outside it.
        world.World.Screen.Resize(500, 1000);
        var turner = world.Add(new RotateCharacter());
        world.World.Input.FeedPointer(0, new Vector2(100, y), TouchPhase.Began);
        world.Seconds(0.05);
        // A press alone must not turn the footballer. Only the move of 50 pixels to the right that
        // follows may do so, and only if the press began inside the band.
        Assert.Equal(Quaternion.Identity, turner.Node.LocalRotation);
        world.World.Input.FeedPointer(0, new Vector2(150, y), TouchPhase.Moved);
        world.Seconds(0.05);
        Assert.Equal(turns, turner.Node.LocalRotation != Quaternion.Identity);
    }

    [Fact]
    public void A_category_of_seven_in_three_columns_of_two_hundred_is_seven_hundred_and_fifty_high()
    {
        using var world = new TestWorld();
        var grid = new GridLayout { CellSize = new Vector2(300, 200), ConstraintCount = 3 };
        var block = world.Scene.Add(new Node("Block")).Add(new ConsumableCategorySetter
        {
            categoryTitle = new Node("Title").Add(new Text()),
            cardHolder = new Node("Cards").With(grid),
            gridLayout = grid,
        });
        // Seven cards in three columns fill two rows and start a third. Three rows of 200 make
        // 600, and the setter adds 150 beyond the cells.
        Assert.Equal(750, block.SetCategorySize(7));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_consumables_show_once_both_the_definitions_and_the_inventory_are_in_whichever_comes_first(
        bool inventoryFirst)
    {
        using var world = new TestWorld();
        var catalog = new AssetCatalog();
        ConsumableDefinitions.Register(catalog);
        world.World.SetService(catalog);
        var blocks = new Node("Blocks");
        var tab = world.Scene.Add(new Node("Tab").With(blocks)).Add(new ConsumableManager
        {
            loading = new Node("Loading"),
            scrollView = new Node("Scroll"),
            categoryParent = blocks,
        });
        // The numbers used here are the kind first, the item id third and the count last: three of
        // item 7, and five of item 2 under another kind.
        var inventory = new List<ConsumableObject> { new(0, 0, 7, 3), new(1, 0, 2, 5) };
        // The definitions load on the thread pool, so their arrival takes real time.
        void Until(Func<bool> done)
        {
            // Real time bounds the wait so that a load which never lands cannot hang the run.
            // Running out of time is not reported here; the assertions after it fail instead.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && patience.Elapsed < TimeSpan.FromSeconds(10)) world.Seconds(0.02);
        }
        world.Seconds(0.02);
        if (inventoryFirst) tab.SetData(inventory);
        Until(() => tab.consumablesList.Count > 0);
        if (!inventoryFirst)
        {
            // The definitions alone fill the list, but the tab stays in its fetching state until
            // an inventory arrives.
            Assert.Equal(ConsumableManager.ManagerState.FETCHING_DATA, tab.state);
            tab.SetData(inventory);
        }
        // This entry is of the right kind for item 2, so a tab that accepted a second inventory
        // would show nine of it, and the null check below would fail.
        tab.SetData([new(0, 0, 2, 9)]);

        Assert.Equal(ConsumableManager.ManagerState.SHOWING_DATA, tab.state);
        var shots = tab.consumablesList.Single();
        Assert.Equal(10, shots.Count);
        // Power shot's three count; rabona's entry is of another kind, and the second inventory changed nothing.
        Assert.Equal(3, shots.Single(d => d.ItemID == 7).Data!.consumableCount);
        Assert.Null(shots.Single(d => d.ItemID == 2).Data);

        // A destroyed tab lets go of the definitions it loaded, and of the counts joined to them.
        Assert.Equal(10, catalog.LoadedCount);
        world.World.Destroy(tab.Node);
        // The definitions are let go of as frames run after the destruction, so a step is needed
        // before counting.
        world.Seconds(0.02);
        Assert.Equal(0, catalog.LoadedCount);
    }

    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(5, 2, 0.5f)]
    public void The_snapping_list_jumps_to_a_child_and_shows_it_larger(int children, int focus, float value)
    {
        using var world = new TestWorld();
        var list = world.Scene.Add(new Node("List"));
        for (var i = 0; i < children; i++) list.AddChild(new Node("Item " + i));
        var bar = new Node("Bar").Add(new Scrollbar());
        var snap = list.Add(new ItemScrollHandler { scroll = bar });
        world.Seconds(0.05);

        snap.SetFocus(focus);

        // The bar's value is the child's index over the last index: 2 of 0 to 4 gives 0.5. A
        // single child has last index 0 and must give 0, not a division by zero.
        Assert.Equal(value, bar.Value, 3);
        Assert.Equal(ItemScrollHandler.FocusedScale, list.Children[focus].LocalScale.X);
        Assert.All(list.Children.Where((_, i) => i != focus), c => Assert.Equal(1, c.LocalScale.X));
    }

    /// <summary>
    /// Five children rest at 0, 0.25, 0.5, 0.75 and 1. So 0.55 settles on child 2, 0.9 on child 4
    /// (0.1 away, against 0.15 from child 3), and 0.1 on child 0.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 2, false)]
    [InlineData(0.9f, 4, true)]
    [InlineData(0.1f, 0, true)]
    public void A_list_moved_by_the_player_settles_on_the_child_nearest_its_bar(float movedTo, int nearest,
        bool dragged)
    {
        using var world = new TestWorld();
        var list = world.Scene.Add(new Node("List"));
        for (var i = 0; i < 5; i++) list.AddChild(new Node("Item " + i));
        var bar = new Node("Bar").Add(new Scrollbar());
        var snap = list.Add(new ItemScrollHandler { scroll = bar });
        world.Seconds(0.05);
        // Starts on child 1, at 0.25, which is none of the expected results. It is also where the
        // drag below begins.
        snap.SetFocus(1);

        // A drag moves the bar over frames while held and lets go a few frames later; the wheel moves it at once.
        if (dragged)
        {
            world.World.Input.FeedPointer(0, new Vector2(500, 500), TouchPhase.Began);
            for (var i = 1; i <= 10; i++)
            {
                // Ten equal steps from 0.25 to the target; for 0.9 each step is 0.065.
                bar.Value = 0.25f + (movedTo - 0.25f) * i / 10;
                world.Seconds(0.02);
            }
            // The bar rests at its target while still held, so the release comes frames after the
            // last movement.
            world.Seconds(0.1);
            world.World.Input.FeedPointer(0, new Vector2(500, 500), TouchPhase.Ended);
        }
        else bar.Value = movedTo;
        // Settling happens over frames, so the list gets ample simulated time before the result is
        // read.
        world.Seconds(8);

        Assert.Equal(nearest, snap.focusElement);
        Assert.Equal(nearest / 4f, bar.Value, 3);
        Assert.Equal(ItemScrollHandler.FocusedScale, list.Children[nearest].LocalScale.X);
    }

    [Fact]
    public void A_held_ball_is_in_the_hand_while_the_holder_is_enabled()
    {
        using var world = new TestWorld();
        var hand = world.Scene.Add(new Node("Hand"));
        // Football is a factory, so the holder makes its ball when it runs, and the hand is still
        // empty until the frames below.
        var holder = world.Add(new HoldBall { Hand = hand, Football = () => new Node("Ball") });
        world.Seconds(0.05);
        Assert.Equal("Ball", Assert.Single(hand.Children).Name);

        // Switching the holder off must take the ball out of the hand, not merely stop updating
        // it.
        holder.Node.SetActive(false);
        world.Seconds(0.05);
        Assert.Empty(hand.Children);
    }

    [Fact]
    public void A_held_ball_follows_the_body_that_is_shown()
    {
        using var world = new TestWorld();
        var character = world.Scene.Add(new Node("Character"));
        // Returns the hand, two levels below the body, which is why the body is reached through
        // Parent.Parent. Both hands bear the same name, so only the body's active state can tell
        // them apart.
        Node Body(string name) => character.AddChild(new Node(name)).AddChild(new Node("Arm")).AddChild(new Node("Hand.L"));
        var (female, male) = (Body("Female"), Body("Male"));
        female.Parent!.Parent!.SetActive(false);
        var holder = world.Add(new HoldBall
        {
            FindHand = () => HoldBall.ShownHand(character, "Hand.L"),
            Football = () => new Node("Ball"),
        });
        world.Seconds(0.05);
        Assert.Single(male.Children);

        female.Parent!.Parent!.SetActive(true);
        male.Parent!.Parent!.SetActive(false);
        // The bodies have been swapped while the holder stayed enabled, so it is told to look for
        // the shown hand again.
        holder.Rehold();
        world.Seconds(0.05);
        // The ball has moved, not been doubled: one in the female hand and none left in the male.
        Assert.Equal(("Ball", 0), (Assert.Single(female.Children).Name, male.Children.Count));
    }
}
