/*
 * Runs the home scene in a HomeGame world and checks the tab shell, the bottom tab bar, the
 * header, the tier list and the quit and no-connection panels. A test builds a HomeGame, changes
 * account data or asks the shell for a screen, steps frames so that loading, layout and animation
 * can happen, then reads the resulting nodes. Much of the state is static (DataManager.UIData,
 * GameStartDependencyManager.Instance, TopPanel.instance), so the HomeGame is built before the
 * singletons are read, and tests that switch the tier flags restore them in a finally block. Tap
 * turns a toggle into pointer input at its drawn position, and WithTiers opens the tier screen for
 * the tests that inspect its cards.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Services;
using Penalty.Tests.Game.Audio;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Tests.Game.Ui;

public class HomeShellTests
{
    /// <summary>
    /// Follows one container through Shop, Home, the practice home and Home again. Screens are
    /// compared by reference, so a reload that built an identical-looking screen would still fail.
    /// </summary>
    [Fact]
    public void TheSceneOpensOnThePracticeHomeAndTheFirstRequestForAnyTabLoadsIt()
    {
        using var home = new HomeGame();
        var registry = GameStartDependencyManager.Instance!;
        Assert.True(registry.starHome!.ActiveSelf);
        // A null currentTab goes with an empty start: the shell stands on the practice home and no
        // tab has been requested yet.
        Assert.Equal((Tabs.STAR_HOME, (Tabs?)null), (home.Shell.tab, home.Shell.currentTab));
        var bar = home.Shell.aTabs;
        Assert.Equal(5, bar.toggleList.Count);
        Assert.DoesNotContain(bar.toggleList, t => t.IsOn);
        // Only the tabs whose screens exist can be chosen.
        Assert.Equal([true, true, true, true, true], bar.toggleList.Select(t => t.Interactable));

        home.Shell.ShowShop();
        // Screens load in the background; on a busy machine that can take more than a few frames.
        void WaitFor(Func<bool> loaded)
        {
            // The wait gives up silently after ten seconds, and the lines after it then fail on
            // the missing child. The one-millisecond sleep leaves the processor to the background
            // load between frames.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (!loaded() && patience.Elapsed < TimeSpan.FromSeconds(10))
            {
                home.Frames(1);
                Thread.Sleep(1);
            }
        }
        WaitFor(() => registry.CurrentPanel!.Children.Any(c => c.Name == "Shop"));
        home.Frames(5);
        var loaded = registry.CurrentPanel!.Children[0];
        // A second request for the tab already shown must leave the same node in place, which
        // Assert.Same checks against the one captured above.
        home.Shell.ShowShop();
        home.Frames(5);
        Assert.Same(loaded, Assert.Single(registry.CurrentPanel.Children));
        Assert.False(registry.starHome.ActiveSelf);
        Assert.Equal("Shop", Assert.Single(registry.CurrentPanel!.Children).Name);

        bar.SetToggle(0);
        WaitFor(() => registry.CurrentPanel!.Children.Any(c => c.Name == "Home"));
        // WaitFor is content as soon as a child named Home exists, even beside the old Shop.
        // Assert.Single below needs the container down to one child, so a few more frames run
        // first.
        home.Frames(5);
        Assert.Equal((Tabs.HOME, Tabs.HOME), (home.Shell.tab, home.Shell.currentTab));
        Assert.Equal("Home", Assert.Single(registry.CurrentPanel.Children).Name);

        // Back to the practice home and again to the home tab: the loaded screen is shown, not loaded anew.
        home.Shell.ShowStarHome(true);
        Assert.DoesNotContain(bar.toggleList, t => t.IsOn);
        // The home tab's screen is not drawn behind the practice home.
        home.Frames(2);
        Assert.False(registry.CurrentPanel.ActiveInHierarchy);
        Assert.DoesNotContain("ONLINE DUEL", Engine.Ui.UiQuery.VisibleTexts(home.World).Select(t => t.PlainText));
        // Taken while the container is hidden, so that the node shown after the next toggle can be
        // compared with it.
        var screen = registry.CurrentPanel.Children[0];
        bar.SetToggle(0);
        home.Frames(5);
        Assert.False(registry.starHome.ActiveSelf);
        Assert.True(registry.CurrentPanel.ActiveInHierarchy);
        Assert.Same(screen, registry.CurrentPanel.Children[0]);
        Assert.Equal(Tabs.HOME, home.Shell.tab);
    }

    /// <summary>No tab of the bar is left disabled: each has its screen, is drawn enabled, and a tap where the
    /// player sees it loads that tab's own screen in the container.</summary>
    [Fact]
    public void EveryTabOfTheBarIsEnabledAndATapOpensItsScreen()
    {
        using var home = new HomeGame();
        var bar = home.Shell.aTabs;
        var panel = GameStartDependencyManager.Instance!.CurrentPanel!;
        Assert.Equal(TabButton.Bar.Count, bar.toggleList.Count);
        for (var i = 0; i < bar.toggleList.Count; i++)
        {
            // The tab is looked up through the button's own tabIndex into TabButton.Bar, so the
            // loop does not rely on a toggle's position matching the numeric value of its Tabs
            // entry.
            var tab = TabButton.Bar[bar.aesthetics[i].tabIndex].Tab;
            Assert.True(HomeTemplates.HasScreen(tab), $"the {tab} tab has no screen");
            Assert.True(bar.toggleList[i].Interactable, $"the {tab} tab is drawn disabled");
            // Null when the container is still empty. On later passes it is the previous tab's
            // screen, which the wait below must not mistake for the new one.
            var before = panel.Children.FirstOrDefault();
            Tap(home, bar.toggleList[i]);
            // currentTab can change before the screen arrives, so the wait also asks for a visible
            // container with a single child that differs from the previous one.
            home.Until(() => home.Shell.currentTab == tab && panel.ActiveInHierarchy
                && panel.Children.Count == 1 && panel.Children[0] != before, $"the {tab} tab's screen");
            Assert.True(bar.toggleList[i].IsOn, $"the {tab} tab is not shown chosen");
        }
    }

    /// <summary>
    /// Presses and releases a finger on the toggle's centre. The release is fed without running a
    /// frame after it, so the caller must step frames before looking for the result.
    /// </summary>
    static void Tap(HomeGame home, Toggle toggle)
    {
        // Layout is brought up to date first; a rectangle left from before a move or resize would
        // send the tap to the wrong place.
        UiSystem.Of(home.World).LayoutAll();
        var rect = toggle.Node.Rect();
        // The centre goes from the toggle's local space to the canvas, then through the letterbox
        // to window coordinates, which is the space pointer input is fed in.
        var at = home.World.Screen.Letterbox.ToWindow(Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas));
        home.World.Input.FeedPointer(0, at, TouchPhase.Began);
        home.Frames(1);
        home.World.Input.FeedPointer(0, at, TouchPhase.Ended);
    }

    /// <summary>The tier screen opened from the home tab shows under the home toggle, still on; a tap on it goes
    /// home, as the back key does. A tap on the toggle of the tab shown loads nothing again.</summary>
    [Fact]
    public void TheHomeToggleTakesTheTierScreenHome()
    {
        using var home = new HomeGame();
        var bar = home.Shell.aTabs;
        var panel = GameStartDependencyManager.Instance!.CurrentPanel!;
        // The toggle's index is the position of HOME in TabButton.Bar, so the two lists must share
        // their order. If HOME were missing, IndexOf would give -1 and the indexer would throw.
        var homeToggle = bar.toggleList[TabButton.Bar.Select(b => b.Tab).ToList().IndexOf(Tabs.HOME)];
        Tap(home, homeToggle);
        home.Until(() => home.Shell is { currentTab: Tabs.HOME, tab: Tabs.HOME } && panel.Children.Count == 1,
            "the home tab's screen");
        var homeScreen = panel.Children[0];
        Tap(home, homeToggle);
        // Ten frames give a mistaken reload time to replace the screen before the references are
        // compared.
        home.Frames(10);
        Assert.Same(homeScreen, panel.Children.Single());
        // The flag is static and would outlive this test, so its value is kept and put back even
        // when an assertion throws.
        var tiers = DataManager.UIData.isTierVisible;
        try
        {
            DataManager.UIData.isTierVisible = true;
            PlayButton.PlayClicked();
            home.Until(() => home.Shell.currentTab == Tabs.TIER && panel.Children.Count == 1
                && panel.Children[0] != homeScreen, "the tier screen");
            Assert.True(homeToggle.IsOn);
            Tap(home, homeToggle);
            // The tier screen took homeScreen's place in the container, so going home must produce
            // a new node. That differs from returning from the practice home, where the loaded
            // screen is kept.
            home.Until(() => home.Shell is { currentTab: Tabs.HOME, tab: Tabs.HOME } && panel.Children.Count == 1
                && panel.Children[0] != homeScreen, "the home tab's screen again");
        }
        finally
        {
            DataManager.UIData.isTierVisible = tiers;
        }
    }

    /// <summary>With no connection a paid tier says so at once with the no-internet panel, the search never
    /// starts, and the panel's retry starts the game's flow over.</summary>
    [Fact]
    public void ATierChosenWithoutAConnectionSaysSoAtOnce()
    {
        using var home = new HomeGame();
        // The fakes replace the world's services before the tier is chosen, because the choice is
        // what consults them.
        home.World.SetService<IReachability>(new SignIn.FakeReachability());
        var analytics = new Ads.RecordingAnalytics();
        home.World.SetService<IAnalytics>(analytics);
        // Coins are put on the account first, so that the test meets the missing connection and
        // not an empty purse.
        DataManager.UIData.playerDetails.currentCoins = 10_000;
        GamePlayLogin.Select(1);
        home.Frames(5);
        // A search would leave the start scene; no change under way and GAME_START still active
        // together show that none began.
        Assert.False(GameSceneManager.Instance!.IsChanging);
        Assert.Equal(GameSceneManager.Scenes.GAME_START, GameSceneManager.Instance.ActiveScene);
        Assert.NotNull(Engine.Ui.UiQuery.FindText(home.World, NoConnectionPopup.Title));
        Assert.Equal(1, analytics.Count(EventsConstant.NO_INTERNET_POP_UP));
        // The button is held in a local so that the second click below reaches the same object,
        // whatever the first click did to the panel.
        var retry = home.World.Find<Penalty.Game.SignIn.NoInternetPanel>()!.tryAgain!;

        // Two clicks with no frame between them act as a double tap: the flow must start over, yet
        // a single popup event may be recorded.
        retry.OnClick.Invoke();
        retry.OnClick.Invoke();

        Assert.True(GameSceneManager.Instance.IsChanging);
        // The retry is counted once, as the network error popup's left-most button.
        var counted = Assert.Single(analytics.Events, e => e.Name == EventsConstant.POPUP_EVENT).Parameters;
        // Single makes the lookup fail when a parameter is missing or sent twice. The enum values
        // are cast to long because the event carries them as integers.
        long Of(string name) => counted.Single(p => p.Name == name).IntegerValue;
        Assert.Equal(((long)FirebaseUtilsUI.ScreenEvents.PopupName.NETWORK_ERROR,
            (long)FirebaseUtilsUI.ScreenEvents.ButtonClick.LEFT_MOST),
            (Of(ParamsConstant.POPUP_NAME), Of(ParamsConstant.BUTTON_CLICK)));
    }

    /// <summary>
    /// currentTab is read straight after the click with no frame run, so the shell must record the
    /// tier tab within the call, even if its screen arrives later.
    /// </summary>
    [Fact]
    public void ThePlayButtonOpensTheTierScreenAndCountsTheClick()
    {
        using var home = new HomeGame();
        var analytics = new Ads.RecordingAnalytics();
        home.World.SetService<IAnalytics>(analytics);
        var tiers = DataManager.UIData.isTierVisible;
        try
        {
            DataManager.UIData.isTierVisible = true;
            PlayButton.PlayClicked();
            Assert.Equal(Tabs.TIER, home.Shell.currentTab);
            Assert.Equal(1, analytics.Count(EventsConstant.PLAY_BUTTON_CLICKED_EVENT));
        }
        finally
        {
            DataManager.UIData.isTierVisible = tiers;
        }
    }

    /// <summary>Opens the tier tab with the practice card, and puts the flags back when done.</summary>
    static void WithTiers(Action<HomeGame, IReadOnlyList<TierSetter>> check)
    {
        using var home = new HomeGame();
        var (tiers, practice) = (DataManager.UIData.isTierVisible, DataManager.UIData.isPracticeModeAvaliable);
        try
        {
            (DataManager.UIData.isTierVisible, DataManager.UIData.isPracticeModeAvaliable) = (true, true);
            PlayButton.PlayClicked();
            // The tier tab may be put together over frames a busy machine stretches; it is waited for by the clock.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The pattern rejects both a missing TierData and one whose card list is still empty,
            // so the wait lasts until cards exist or thirty seconds have passed.
            while (TierData.Instance is not { cards.Count: > 0 } && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                home.Frames(1);
                Thread.Sleep(1);
            }
            // A few frames more let the cards be laid out before the check measures them.
            home.Frames(5);
            check(home, TierData.Instance?.cards ?? throw new TimeoutException("The tier tab did not open"));
        }
        finally
        {
            (DataManager.UIData.isTierVisible, DataManager.UIData.isPracticeModeAvaliable) = (tiers, practice);
        }
    }

    /// <summary>The practice card moves its caption down to the card's foot; it must stay on the card, every
    /// tier card's texts read without tags, the practice card's name reads in capitals as the tiers', and a
    /// locked card's lock and level stand clear of its prize.</summary>
    [Fact]
    public void TheTierCardsKeepTheirCaptionsInsideAndShowNoTags() => WithTiers((home, cards) =>
    {
        // The practice card is recognised by its visible high-score text together with its
        // caption; a caption still holding tags or small letters would not match.
        Assert.Contains(cards, c => c.highscoreText.Node.ActiveSelf && c.tierLevel.PlainText == "PRACTICE");
        RectF Rect(Node node) => Engine.Ui.UiQuery.ScreenRect(node, home.World);
        // The comparisons are strict, so rectangles that merely touch do not overlap. With a from
        // 0 to 10 and b from 10 to 20 across, b.X < a.XMax is 10 < 10, which is false.
        static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        foreach (var card in cards)
        {
            var area = Rect(card.Node);
            var fee = Rect(card.entryFee.Node);
            // Containment is tested vertically, the direction in which the caption is moved.
            Assert.True(fee.Y >= area.Y && fee.YMax <= area.YMax, card.Node.Name + ": " + fee + " in " + area);
        }
        // A '<' left in drawn text is taken as the sign of a markup tag shown as plain characters.
        Assert.DoesNotContain(Engine.Ui.UiQuery.VisibleTexts(home.World), t => t.PlainText.Contains('<'));
        var locked = cards.Where(c => c.backgroundLockOverlay.ActiveSelf).ToList();
        // Without a locked card the loop below would check nothing and still pass, so the account
        // used here must leave at least one tier locked.
        Assert.NotEmpty(locked);
        foreach (var card in locked)
        {
            var lockIcon = Rect(card.backgroundLockOverlay.Children.Single());
            var unlocks = Rect(card.unlocksAtText.Node);
            foreach (var shown in new[] { card.rewardRow.Children.Single(c => c.Name == "Win"), card.rewardText.Node })
            {
                Assert.False(Overlap(lockIcon, Rect(shown)), card.Node.Name + ": the lock over " + shown.Name);
                Assert.False(Overlap(unlocks, Rect(shown)), card.Node.Name + ": the level over " + shown.Name);
            }
        }
    });

    /// <summary>A quick swipe of most of a card's width moves the list on by one card and rests there.</summary>
    [Fact]
    public void ASwipeMovesTheTierListOneCard() => WithTiers((home, cards) =>
    {
        var handler = home.World.Find<TierScrollHandler>()!;
        // The list is left to settle first, so that CurrentTier is a resting position and not one
        // passed on the way.
        home.Frames(30);
        var from = handler.CurrentTier;
        var letterbox = home.World.Screen.Letterbox;
        var input = home.World.Input;
        // The swipe is given in canvas units and runs left from 860 to 380, 480 units in steps of
        // 100, 140, 140 and 100, one per frame. Speed and distance both come from these steps, so
        // changing them may change how far the list moves.
        input.FeedPointer(0, letterbox.ToWindow(new Vector2(860, 800)), TouchPhase.Began);
        home.Frames(1);
        foreach (var x in new[] { 760f, 620f, 480f, 380f })
        {
            input.FeedPointer(0, letterbox.ToWindow(new Vector2(x, 800)), TouchPhase.Moved);
            home.Frames(1);
        }
        input.FeedPointer(0, letterbox.ToWindow(new Vector2(380, 800)), TouchPhase.Ended);
        home.Frames(60);
        // The list must have a card after the starting one; from the last card, from + 1 would lie
        // outside the list.
        Assert.Equal(from + 1, handler.CurrentTier);
        // The card at rest is drawn at full size, within 0.02, while the others stay below 0.9.
        // This catches a list that stops between two cards even though CurrentTier is right.
        Assert.Equal(1, cards[from + 1].Node.LocalScale.X, 0.02f);
        Assert.All(cards.Where((_, i) => i != from + 1), c => Assert.True(c.Node.LocalScale.X < 0.9f));
    });

    /// <summary>
    /// The assertions follow the request with no frame run between, so the switch must complete
    /// inside ShowLeaderboard and not wait for an advertisement to close.
    /// </summary>
    [Fact]
    public void AnInterstitialThatCannotStandBetweenScreensLetsTheTabLoadAtOnce()
    {
        using var home = new HomeGame();
        // A bare node is registered under the tab's asset key, found by the enum's numeric value.
        // It must be in the catalog before the request that loads it.
        home.World.Service<AssetCatalog>().Register(TabsSwitchAssets.TabObjects[(int)Tabs.LEADER_BOARD],
            () => new ScreenTemplate(() => new Node("Leaderboard")));
        home.Shell.ShowLeaderboard();
        Assert.Equal(Tabs.LEADER_BOARD, home.Shell.currentTab);
        Assert.Equal("Leaderboard", home.Shell.analyticsCurrentScreen);
        Assert.Equal(4, TabSwitch.analyticsLandingPageValue);
    }

    /// <summary>
    /// Each row gives the tab, the analytics name of its screen and the landing value TabSwitch
    /// must hold afterwards. A change to either reported value has to be matched here.
    /// </summary>
    [Theory]
    [InlineData(Tabs.SHOP, "Shop", 3)]
    [InlineData(Tabs.CUSTOMISE, "Customise", 1)]
    public void TheShopAndCustomiseRequestsLoadTheirTabAndNameItsScreen(Tabs tab, string screen, int landing)
    {
        using var home = new HomeGame();
        home.World.Service<AssetCatalog>().Register(TabsSwitchAssets.TabObjects[(int)tab],
            () => new ScreenTemplate(() => new Node(screen)));
        if (tab == Tabs.SHOP) home.Shell.ShowShop();
        else home.Shell.ShowCustomise();
        Assert.Equal((tab, tab), (home.Shell.tab, home.Shell.currentTab));
        Assert.Equal(screen, home.Shell.analyticsCurrentScreen);
        Assert.Equal(landing, TabSwitch.analyticsLandingPageValue);
    }

    [Fact]
    public void BadgesShowTheirCountAndHideBelowOne()
    {
        using var home = new HomeGame();
        // Badges are reached by position in the bar: 2 is the friends tab and 1 the customise tab.
        var friends = home.Shell.aTabs.aesthetics[2];
        var player = DataManager.UIData.playerDetails;
        player.unseenFriendRequestCount = 3;
        friends.SetFriendRequest(true);
        Assert.True(friends.notify!.ActiveSelf);
        Assert.Equal("3", friends.notify.Children[0].Require<Text>().Content);
        player.unseenFriendRequestCount = 0;
        // True asks for the badge, but the count is read from the account on this call, and a
        // count of 0 hides it all the same.
        friends.SetFriendRequest(true);
        Assert.False(friends.notify.ActiveSelf);

        var customise = home.Shell.aTabs.aesthetics[1];
        player.unexploredAssetList = ["kit_1", "ball_2"];
        // The customise badge shows the length of the list, so two ids give "2". SetNotify(false)
        // then hides it although the list still has both entries.
        customise.SetNotify(true);
        Assert.Equal("2", customise.notify!.Children[0].Require<Text>().Content);
        customise.SetNotify(false);
        Assert.False(customise.notify.ActiveSelf);
        // The account is reached through static data, so the list is cleared to keep it from later
        // readers.
        player.unexploredAssetList = null;
    }

    [Fact]
    public void TheFriendsBadgeFollowsANewAccountRecordWhileTheTabIsClosed()
    {
        using var home = new HomeGame();
        var friends = home.Shell.aTabs.aesthetics[2];
        // The whole record is replaced and SetFriendRequest is not called. The badge must
        // therefore look up the current account as frames run; one that held on to the old record
        // would miss both this change and the next.
        DataManager.UIData.playerDetails = new Penalty.Rules.Core.UserDetails { unseenFriendRequestCount = 2 };
        home.Frames(2);
        Assert.Equal((true, "2"), (friends.notify!.ActiveSelf, friends.notify.Children[0].Require<Text>().Content));
        DataManager.UIData.playerDetails.unseenFriendRequestCount = 0;
        home.Frames(2);
        Assert.False(friends.notify.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyOffersOneQuitPanelAndTheNextPressClosesIt()
    {
        using var home = new HomeGame();
        // Panels whose node is no longer alive are left out, so a closed panel that is still found
        // does not count as open.
        int Panels() => home.World.FindAll<PauseMenu>().Count(p => p.Node.IsAlive);
        List<int> counts = [];
        for (var press = 0; press < 3; press++)
        {
            home.Shell.OnEscape();
            // Twenty frames let the panel finish opening or closing before it is counted.
            home.Frames(20);
            counts.Add(Panels());
        }
        Assert.Equal([1, 0, 1], counts);

        // The third press left a panel open, so one is there to be found and closed by its own
        // button.
        var menu = home.World.Find<PauseMenu>()!;
        menu.CloseButton.OnClick.Invoke();
        home.Frames(20);
        Assert.Equal(0, Panels());
        home.Shell.OnEscape();
        // No frame runs after OnEscape, so the panel and its quit button must exist as soon as
        // that call returns.
        home.World.Find<PauseMenu>()!.QuitButton.OnClick.Invoke();
        Assert.True(home.World.IsQuitting);
    }

    [Fact]
    public void TheHeaderCountsUpToTheAccountAndGivesTheProfileButtonBackWhenItsPopupGoes()
    {
        using var home = new HomeGame();
        var header = TopPanel.instance!;
        var player = DataManager.UIData.playerDetails;
        player.currentCoins = 1000;
        // The field is set to match the account, giving the count a known start: it must climb
        // from 1,000 to 1,500 once 500 coins are added.
        header.coinsField.Content = "1,000";
        DataManager.UIData.AddCoins(500);
        List<string> shown = [];
        for (var i = 0; i < 40; i++)
        {
            home.Frames(1);
            shown.Add(header.coinsField.Content);
        }
        Assert.Equal("1,500", shown[^1]);
        // At least one sampled frame must show a value in between, which a jump straight to the
        // total would not give.
        Assert.Contains(shown, s => s != "1,000" && s != "1,500");
        // Sorting leaves the list unchanged when no value falls below the one before it. Comparing
        // as text works because the values from "1,000" to "1,500" have the same length, so
        // ordinal order is also numeric order.
        Assert.Equal(shown.Order(StringComparer.Ordinal).ToList(), shown);
        // Nothing is asserted about the result; the call has to return without throwing.
        header.UpdateCurrency(7);

        // A small stand-alone dialog serves as the profile popup, so the button's state depends on
        // a popup opening and closing and not on the profile's content.
        header.profilePanel = new UiTemplate("profile", () => Kit.Dialog(Kit.Banner("PROFILE")));
        header.SpawnProfile();
        Assert.False(header.profileButton.Interactable);
        home.Layer.DismissPopup();
        home.Frames(20);
        Assert.True(header.profileButton.Interactable);
    }

    [Fact]
    public void TheHeaderShownBeforeTheLoginFollowsTheServersBalances()
    {
        using var home = new HomeGame();
        var header = TopPanel.instance!;
        var player = DataManager.UIData.playerDetails;
        (player.currentCoins, player.cash) = (4623, 27);
        (header.coinsField.Content, header.cashField.Content) = ("4,623", "27");
        // The reply carries the same userId with coins up from 4623 to 4700 and cash down from 27
        // to 5, so the header has to follow a change in either direction.
        var account = new Penalty.Rules.Core.UserDetails { userId = player.userId, currentCoins = 4700, cash = 5 };
        // The account is compressed to bytes and stored under the JSON key, the form in which the
        // handler receives it; handing it over directly needs no network.
        var reply = new Penalty.Rules.Net.ParamObject()
            .PutByteArray(Penalty.Game.Net.LobbyConstants.JSON,
                Penalty.Rules.Core.ByteConverter.CompressObjectToByteArray(account));
        new Penalty.Game.Net.LoginResponseHandler().ReceiveResponse(reply, "read_user_details");
        home.Frames(40);
        Assert.Equal("4,700", header.coinsField.Content);
        Assert.Equal("5", header.cashField.Content);
    }

    [Fact]
    public void TheHeadersCurrencyButtonsOnlySoundAndItsNameLevelAndGemsFollowTheAccount()
    {
        using var home = new HomeGame();
        var header = TopPanel.instance!;
        // The sound lasts five seconds so that it is still playing when checked two frames after
        // the click.
        var navigation = AudioManagerFixture.Set(AudioConstants.NAVIGATION, seconds: 5);
        var audio = home.World.CreateScene("sounds").Add(new Node("Audio")).Add(new AudioManager
        {
            Loader = new AudioManagerFixture.TestLoader(),
            Settings = home.World.Service<Settings>(),
            PreLoadedSounds = [navigation],
        });
        bool Navigating() => navigation.Source!.Any(s => s.IsPlaying);
        foreach (var button in new[] { header.premiumCurrencyButton, header.generalCurrencyButton })
        {
            // Stopped before each click; otherwise the second button could pass on the sound the
            // first one started.
            audio.Stop(AudioConstants.NAVIGATION);
            Assert.False(Navigating());
            button.OnClick.Invoke();
            home.Frames(2);
            Assert.True(Navigating());
            Assert.Empty(home.Layer.Stack);
        }

        // A gem change that leaves the gems as shown writes them at once, in the header's own form.
        var player = DataManager.UIData.playerDetails;
        player.cash = 40;
        header.cashField.Content = "0,040";
        DataManager.UIData.AddGems(0);
        Assert.Equal("40", header.cashField.Content);

        // The gear beside the counters opens the settings.
        header.Node.GetAllInChildren<Button>()
            .Single(b => b != header.profileButton && b != header.premiumCurrencyButton
                && b != header.generalCurrencyButton).OnClick.Invoke();
        Assert.Single(home.Layer.Stack);

        player.userName = "Keeper_77";
        header.UpdateName();
        Assert.Equal("Keeper_77", header.topPanelUserSetter!.userNameField.Content);
        // The new level is one above the level on display, so there is a change to show whatever
        // level the account starts with. Both conversions use the invariant culture, to read and
        // compare the digits alike.
        player.level = int.Parse(header.topPanelUserSetter.levelField.Content, CultureInfo.InvariantCulture) + 1;
        header.UpdateLevel();
        // The level may take a while to change on screen, so it gets many more frames than the
        // name, which is checked at once.
        home.Frames(120);
        Assert.Equal(player.level.ToString(CultureInfo.InvariantCulture),
            header.topPanelUserSetter.levelField.Content);
    }

    [Fact]
    public void EachTabTakesItsPlateItsTwoIconsAndItsTitleFromTheHomeAtlasAndTheStringTable()
    {
        using var home = new HomeGame();
        var bar = home.Shell.aTabs;
        // Expected values here and below are in bar order, index 0 to 4, the same order other
        // tests use to pick a tab by number.
        Assert.Equal(["HOME", "ME", "SOCIAL", "RANKING", "SHOP"], bar.aesthetics.Select(a => a.Title));
        Assert.Equal(["left_bottom_button", "middle_bottom_button", "middle_bottom_button", "middle_bottom_button",
            "right_bottom_button"], Enumerable.Range(0, 5).Select(TabButton.Background));
        Assert.All(bar.backGroundImages.Concat(bar.uncheckedImages).Concat(bar.checkedImages), Assert.NotNull);
        // The chosen tab's icon is a picture of its own, and the two outer plates differ from the middle one.
        Assert.All(Enumerable.Range(0, 5), i => Assert.NotSame(bar.uncheckedImages[i], bar.checkedImages[i]));
        Assert.NotSame(bar.backGroundImages[0], bar.backGroundImages[1]);
        Assert.NotSame(bar.backGroundImages[4], bar.backGroundImages[1]);
    }

    [Fact]
    public void AChosenPlateWidensAndTheBarMovesItsNeighboursAsideInsideItself()
    {
        using var home = new HomeGame();
        var bar = home.Shell.aTabs;
        // Gives a node's left and right edge. Corners 0 and 2 are opposite, so the smaller and
        // larger X hold whichever corner comes first, and canvas coordinates let different nodes
        // be compared.
        float[] Edges(Node n)
        {
            Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
            n.Rect().CanvasCorners(c);
            return [MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X)];
        }
        // Measured before a tab is chosen, so it is the width of an unchosen plate.
        var plain = Edges(bar.toggleList[0].Node)[1] - Edges(bar.toggleList[0].Node)[0];
        for (var chosen = 0; chosen < bar.aesthetics.Count; chosen++)
        {
            // The looks are set directly on the buttons, which exercises the widening and the
            // bar's layout without asking for a tab's screen.
            for (var i = 0; i < bar.aesthetics.Count; i++) bar.aesthetics[i].SetToggle(i == chosen);
            home.Frames(30);
            var edges = bar.toggleList.Select(t => Edges(t.Node)).ToList();
            var inside = Edges(bar.Node);
            // A plate must grow by more than three tenths: a plain width of 200 would have to pass
            // 260. The checks after it allow edges to touch but not to cross.
            Assert.True(edges[chosen][1] - edges[chosen][0] > plain * 1.3f, $"tab {chosen} widens");
            Assert.True(edges[0][0] >= inside[0] && edges[^1][1] <= inside[1], $"tab {chosen}: the bar holds all");
            for (var i = 1; i < edges.Count; i++)
                Assert.True(edges[i][0] >= edges[i - 1][1], $"tab {chosen}: plates {i - 1} and {i} overlap");
        }
    }

    [Fact]
    public void GoingBackToTheLastScreenTurnsTheCameraOnlyForTheHomeAndCustomisationTabs()
    {
        using var home = new HomeGame();
        var scene = home.Shell.Node;
        // Three bare cameras stand in the order the manager indexes them, so the assertions can
        // name the expected one by position.
        var cameras = Enumerable.Range(0, 3).Select(_ => scene.AddChild(new Node("Cam")).Add(new Camera())).ToList();
        var manager = scene.AddChild(new Node("Cameras")).Add(new CameraManager { virtualCameras = cameras });
        home.Shell.cameraManager = manager;

        home.Shell.tab = Tabs.CUSTOMISE;
        home.Shell.SwitchToLastScreen();
        Assert.Same(cameras[1], manager.activeCam);
        home.Shell.tab = Tabs.SHOP;
        // The camera is first moved to the third position. Returning to SHOP must leave it there,
        // whereas CUSTOMISE above had to select the second; had SHOP turned the camera, the last
        // comparison would fail.
        manager.SetCameraPosition(Tabs.MY_STYLES);
        home.Shell.SwitchToLastScreen();
        Assert.Same(cameras[2], manager.activeCam);
    }
}
