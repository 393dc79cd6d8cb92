/*
 * Builds the game-end screen from the static UIData and a fake finished match, then steps a test
 * world's clock to check what it shows and sends. The constructor lays down an account before and
 * after the match; a test changes what it needs and calls Open, which sets the result and tier,
 * builds the screen and lets it start. Later calls to world.Seconds play the animations and
 * timers, so many checks depend on how much time has passed. Layout tests compare screen
 * rectangles, where Y grows upwards. Dispose clears the match and shared state that would leak
 * into other tests.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.GameEnd;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Core.Analytics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Online;

/// <summary>The game-end screen on its own, fed the state a finished match leaves.</summary>
public sealed class GameEndScreenTests : IDisposable
{
    readonly TestWorld world = new();

    /// <summary>
    /// The two accounts differ by 40 experience and by a bar going from 40 to 70, with the same
    /// level and no bags. Tests that need bags replace both accounts before calling Open.
    /// </summary>
    public GameEndScreenTests()
    {
        DataManager.UIData.isFriendlyMatch = false;
        DataManager.UIData.medalsEarned = 0;
        DataManager.UIData.newBagType = 2;
        DataManager.UIData.previousPlayerDetails = Account(xp: 100, fill: 40, level: 3, bags: 0);
        DataManager.UIData.playerDetails = Account(xp: 140, fill: 70, level: 3, bags: 0);
    }

    public void Dispose()
    {
        // The current match is static too, so a later test would find this one's result if it
        // stayed.
        RunningMatch.Current = null;
        DataManager.UIData.playerProfile = null;
        DataManager.UIData.opponentProfile = null;
        DataManager.UIData.OimageUrl = null;
        DataManager.UIData.isFriendlyMatch = false;
        world.Dispose();
    }

    /// <summary>
    /// The fill is given in percent, so 40 is a bar at 0.4. The bags are numbered from bag0, and a
    /// count of 0 gives an empty list, not null.
    /// </summary>
    static UserDetails Account(int xp, float fill, int level, int bags) => new()
    {
        userXP = xp,
        xpFill = fill,
        level = level,
        bagDetails = new BagDetails
        {
            bags = [.. Enumerable.Range(0, bags).Select(i => new BagDetailsContent { bagId = "bag" + i })],
        },
    };

    /// <summary>
    /// State the screen reads while being built has to be in place before this call. A positive
    /// result is a win for the player and a negative one a loss.
    /// </summary>
    Node Open(int result, int tier, bool missedTurns = false)
    {
        RunningMatch.Current = new FakeMatch { GameResult = result, MissedTurnsForfeit = missedTurns };
        DataManager.UIData.tierNumber = tier;
        var screen = GameEndScreen.Build();
        world.Scene.Add(screen);
        // A tenth of a second lets the screen start while its longer animations have hardly begun,
        // so tests can still read the opening values.
        world.Seconds(0.1);
        return screen;
    }

    /// <summary>
    /// Throws when the node or its text is missing, so a renamed node fails with its name and not
    /// as a puzzling difference in values.
    /// </summary>
    static string TextOf(Node screen, string name) => screen.Find(name)?.Get<Text>()?.Content
        ?? throw new InvalidOperationException("no text " + name);

    [Theory]
    [InlineData(1, 1, "Player coins", 800)]
    [InlineData(1, 4, "Player coins", 19000)]
    [InlineData(-1, 2, "Opponent coins", 2000)]
    public void ThePotFliesToTheWinnersCard(int result, int tier, string winner, int pot)
    {
        var screen = Open(result, tier);
        // Four seconds are enough for the coins to arrive. The winner's card must then hold the
        // whole pot and the pot must read 0, so the amount has moved and is not shown twice.
        world.Seconds(4);
        Assert.Equal("<sprite=0>\n" + pot, TextOf(screen, winner));
        Assert.Equal("<sprite=0> 0", TextOf(screen, "Pot"));
    }

    /// <summary>The pot's card stands between the two cards' coins, touching neither card, neither coin count
    /// nor the button under the opponent's card, with a clear gap under the cards' feet and over the button, and
    /// the largest pot fits inside it.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void ThePotStandsClearOfTheCardsAndTheirCoins(int width, int height)
    {
        // The size is set before the screen is built; the two rows cover a tall and a wide window.
        world.World.Screen.Resize(width, height);
        var screen = Open(1, 4);
        RectF Of(string name) => UiQuery.ScreenRect(screen.Find(name)!, world.World);
        var pot = Of("Pot panel");
        foreach (var name in new[] { "Player", "Opponent", "Player coins", "Opponent coins", "Button ADD FRIEND" })
        {
            var other = Of(name);
            // Two rectangles are apart when one ends before the other begins on at least one axis;
            // touching edges count as apart here, and the gap checks below ask for more.
            var apart = pot.XMax <= other.X || other.XMax <= pot.X || pot.YMax <= other.Y || other.YMax <= pot.Y;
            Assert.True(apart, $"the pot {pot} runs into {name} {other}");
        }
        // The spacing is in the layout's reference units, so it is scaled by the used screen
        // height over the reference height before it is compared with screen rectangles.
        var gap = Look.SpaceS * world.World.Screen.Letterbox.Area.Height / Screen.ReferenceSize.Y;
        Assert.True(Of("Player").Y - pot.YMax >= gap, $"the pot {pot} stands close under the cards' feet");
        // Only half the gap is asked for above the button, against a full one under the cards.
        Assert.True(pot.Y - Of("Button ADD FRIEND").YMax >= gap / 2, $"the pot {pot} stands on the button");
        var amount = screen.Find("Pot")!.Require<Text>();
        Assert.Equal("<sprite=0>19000", amount.Content);
        // Both widths are in the node's own units, so no screen scaling is needed. Tier 4's 19000
        // is the widest amount checked.
        Assert.True(amount.NativeSize.X <= amount.Node.Rect().Rect.Width, "19000 does not fit the pot's card");
    }

    /// <summary>The rewarded offer's label, set in capitals, stays right of the button's video mark after a win
    /// and after a loss.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheRewardedOffersLabelKeepsClearOfItsVideoMark(int result)
    {
        var screen = Open(result, 2);
        var button = screen.Find("Button " + CanvasManager.MULTIPLY_COINS_2X_STRING)!;
        var label = button.Find("Label")!.Require<Text>();
        Assert.True(label.AllCaps);
        var mark = UiQuery.ScreenRect(button.Find("Icon")!, world.World);
        var text = UiQuery.ScreenRect(label.Node, world.World);
        // Only the label's box is compared with the mark here; the next check makes sure that the
        // words stay inside that box, and the two together keep them off the mark.
        Assert.True(mark.XMax < text.X, $"the label {text} runs under the video mark {mark}");
        Assert.True(label.Metrics.Width <= label.Node.Rect().Rect.Width, $"\"{label.PlainText}\" does not fit {text}");
    }

    /// <summary>A match forfeited for missed turns says so, to each side in its own words; one played out says
    /// nothing of it.</summary>
    [Theory]
    [InlineData(-1, true, GameEndMatch.PlayerMissedTurns)]
    [InlineData(1, true, GameEndMatch.OpponentMissedTurns)]
    [InlineData(-1, false, null)]
    public void AForfeitForMissedTurnsIsToldOnTheGameEnd(int result, bool missedTurns, string? told)
    {
        var screen = Open(result, 1, missedTurns);
        var reason = screen.Find("End reason")!;
        // The node exists in either case and is only switched off when there is nothing to tell,
        // which is why Find may be relied on above.
        Assert.Equal(told != null, reason.ActiveInHierarchy);
        if (told == null) return;
        var text = reason.Require<Text>();
        Assert.Equal(told, text.Content);
        // It stays clear of the friend button beside it, and its words fit their box.
        var box = UiQuery.ScreenRect(reason, world.World);
        var friend = UiQuery.ScreenRect(screen.Find("Button ADD FRIEND")!, world.World);
        // Being left of, below or above the button will do; a place to its right is not accepted.
        Assert.True(box.XMax < friend.X || box.YMax < friend.Y || friend.YMax < box.Y,
            $"the reason {box} runs into the friend button {friend}");
        Assert.True(text.Metrics.Height <= reason.Rect().Rect.Height, $"\"{told}\" does not fit {box}");
    }

    [Fact]
    public void TheExperienceBarFillsFromBeforeToAfterAndTheGainIsShown()
    {
        var screen = Open(1, 1);
        var fill = screen.Find("Fill")!.Require<Image>();
        // Read just after opening, the bar must still stand at the old fill, 40 percent, to two
        // decimals.
        Assert.Equal(0.4f, fill.FillAmount, 2);
        Assert.Equal("+40 XP", TextOf(screen, "XP"));
        world.Seconds(4);
        // By now it has run to the new 70 percent; one decimal is enough, as only the end of the
        // movement matters. The gain of 40 is 140 less 100.
        Assert.Equal(0.7f, fill.FillAmount, 1);
    }

    [Fact]
    public void AFriendlyMatchStakesNothingOffersNoAdAndRunsTheRematch()
    {
        DataManager.UIData.isFriendlyMatch = true;
        var screen = Open(1, 2);
        // Open asked for tier 2, but the screen sets it to 0 for a friendly match, so no stake is
        // left for later code to read.
        Assert.Equal(0, DataManager.UIData.tierNumber);
        // A node that is not found counts as hidden, the same as one that is switched off.
        Assert.False(screen.Find("ADD FRIEND")?.ActiveInHierarchy ?? false);
        var rematch = RematchLogic.Instance!;
        Assert.Equal("Rematch (30s)", rematch.textMeshProUGUI.Content);
        Assert.False(CanvasManager.Instance!.widgets.retrieveCoinsBackButton.Node.ActiveSelf);

        // A challenge the friend could not take is answered in the opponent's bubble, for the rematch's time.
        rematch.RejectRequest();
        var bubble = screen.Find("Opponent bubble")!;
        Assert.Equal(QuickChatTexts.GameEndChatText[QuickChatTexts.RejectPlayAgain],
            bubble.Find("Text")!.Require<Text>().Content);
        // The first wait stays inside the rematch's 30 seconds and the second takes the total past
        // it, so the bubble is seen both before and after it should close.
        world.Seconds(29);
        Assert.True(bubble.ActiveSelf);
        world.Seconds(1.2);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>After a friendly match that won a bag (or found the slots full), the bag's panel stands clear of
    /// the rematch button, and a tap on the button reaches it, with the interface lifted over a banner or not.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(540, 960, 60)]
    [InlineData(540, 960, 100)]
    [InlineData(1280, 800, 80)]
    public void TheBagWonLeavesTheRematchButtonFree(int width, int height, int banner)
    {
        world.World.Screen.Resize(width, height);
        // The safe area starts above a banner of the given height: with 60 on a 960 high screen,
        // 900 are left for the interface.
        world.World.Screen.SafeArea = new RectF(0, banner, width, height - banner);
        DataManager.UIData.isFriendlyMatch = true;
        // Four bags before and after, with the constructor's bag type 2, is the state for full
        // slots, so the bag's panel is shown although no bag was added.
        DataManager.UIData.previousPlayerDetails = Account(100, 40, 3, 4);
        DataManager.UIData.playerDetails = Account(140, 70, 3, 4);
        var screen = Open(1, 1);
        // The cards grow to their size as the screen comes in.
        world.Seconds(1);
        Assert.True(CanvasManager.Instance!.widgets.bagPanel.ActiveSelf);
        var button = RematchLogic.Instance!.rematchButton;
        var (bag, rematch) = (UiQuery.ScreenRect(screen.Find("Bag")!, world.World),
            UiQuery.ScreenRect(button.Node, world.World));
        Assert.True(bag.YMax <= rematch.Y || rematch.YMax <= bag.Y || bag.XMax <= rematch.X || rematch.XMax <= bag.X,
            $"the bag's panel {bag} runs into the rematch button {rematch}");
        // Clear rectangles are not enough, since something else could lie over the button; this
        // asks whether a tap would reach it.
        Assert.Contains(button, UiQuery.TappableControls(world.World));
    }

    /// <summary>A free reward's popup would stand over the rematch button for the seconds the rematch has: after a
    /// friendly match the offer waits until the rematch has gone; after a ranked one it is made at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreeRewardOfferWaitsUntilTheRematchHasGone(bool friendly)
    {
        // The reward manager and the instant ads are in the world before the screen opens, so an
        // offer made straight away is recorded.
        var freeRewards = world.Add(new Penalty.Game.Economy.DailyFreeRewardManager());
        world.Add(new Penalty.Tests.Game.Ui.InstantAds());
        DataManager.UIData.playerDetails.totalMatchPlayed = 3;
        DataManager.UIData.isFriendlyMatch = friendly;
        // The earliest possible date means that no offer has been shown yet.
        bool Offered() => freeRewards.GetLastFreeRewardShownTime() != DateTimeOffset.MinValue;

        Open(1, 2);
        world.Seconds(1);

        Assert.Equal(!friendly, Offered());
        if (!friendly) return;
        // With a rematch of 30 seconds this waits 28 more, about 29 in all, so the rematch is
        // still alive and the offer still held back. The next two seconds take it past the end.
        world.Seconds(RematchLogic.RematchSeconds - 2);
        Assert.True(RematchLogic.Instance is { IsAlive: true });
        Assert.False(Offered());
        world.Seconds(2);
        Assert.Null(RematchLogic.Instance);
        Assert.True(Offered());
    }

    [Theory]
    [InlineData(LOGIN_RESULT.SUCCESSFUL_LOGIN, 1)]
    [InlineData(LOGIN_RESULT.VERSION_MISMATCH, 0)]
    [InlineData(LOGIN_RESULT.NETWORK_NOT_FOUND, 0)]
    public void OnlyASuccessfulLobbyLoginAsksForTheBotsFriendRequest(LOGIN_RESULT result, int asked)
    {
        Open(1, 1);
        CanvasManager.Instance!.SendGameEndLogin(result);
        // The request's name is looked for in the log, so a successful login must write it in
        // exactly one line and a failed one in none.
        Assert.Equal(asked, world.World.Log.Lines.Count(l => l.Contains("send_request_from_bot")));
    }

    [Fact]
    public void AddingTheOpponentAsAFriendSendsOnceAndSaysSo()
    {
        // The opponent's id is what the press has to copy into addFriendID, the field a friend
        // request takes its target from.
        DataManager.UIData.OUserId = "opponent-9";
        try
        {
            Open(1, 1);
            var widgets = CanvasManager.Instance!.widgets;
            Assert.True(widgets.addFriendButton.Node.ActiveInHierarchy);
            widgets.addFriendButton.Press();
            Assert.True(DataManager.UIData.friendRequestFromGameEnd);
            Assert.Equal("opponent-9", DataManager.UIData.addFriendID);
            // The button is locked after the first press, which keeps a second tap from sending
            // the request again.
            Assert.False(widgets.addFriendButton.Interactable);
            Assert.Equal("Sent", widgets.addFriendLabel.Content);
        }
        finally
        {
            (DataManager.UIData.OUserId, DataManager.UIData.addFriendID) = (null, null);
            // Dispose does not reset these three values, so the finally block does it even when a
            // check fails.
            DataManager.UIData.friendRequestFromGameEnd = false;
        }
    }

    /// <summary>
    /// Four bags with none added means the slots were full and says so; none before and none added
    /// shows no panel; one added shows that bag's name.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "BAG_SLOT_FULL", true)]
    [InlineData(0, 0, "", false)]
    [InlineData(0, 1, "Advance Bag", true)]
    public void TheBagPanelShowsOnlyABagTheMatchAdded(int before, int added, string text, bool shown)
    {
        DataManager.UIData.previousPlayerDetails = Account(100, 40, 3, before);
        DataManager.UIData.playerDetails = Account(140, 70, 3, before + added);
        // Type 1 goes with the added bag and is shown as "Advance Bag"; type 2 stands in the rows
        // where the match added none.
        DataManager.UIData.newBagType = added > 0 ? 1 : 2;
        var screen = Open(1, 1);
        var panel = CanvasManager.Instance!.widgets.bagPanel;
        Assert.Equal(shown, panel.ActiveSelf);
        if (shown) Assert.Equal(text, TextOf(screen, "Bag name"));
    }

    [Fact]
    public void AnOpponentsLineShowsAndAnIdOutsideThePhrasesIsIgnored()
    {
        var screen = Open(1, 1);
        var manager = CanvasManager.Instance!;
        // Neither 8 nor -1 is a phrase's index, so both must leave the bubble closed and must not
        // throw.
        manager.SetOpponentChat(8);
        manager.SetOpponentChat(-1);
        var bubble = screen.Find("Opponent bubble")!;
        Assert.False(bubble.ActiveSelf);
        manager.SetOpponentChat(5);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("No strategy", bubble.Find("Text")!.Require<Text>().Content);
        // The bubble closes by itself a little after three seconds, unlike the refused rematch's
        // answer, which stays for the rematch's time.
        world.Seconds(3.2);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void ARewardedAdAfterALossCreditsTheFeeOnce()
    {
        // Tier 2 has a pot of 2000, two fees of 1000. One fee comes back, so 500 coins become
        // 1500.
        var screen = Open(-1, 2);
        DataManager.UIData.playerDetails.currentCoins = 500;
        var manager = CanvasManager.Instance!;
        var told = new List<long>();
        void Told(long change) => told.Add(change);
        DataManager.UIData.coinChange += Told;
        manager.OnRewardEarned();
        // The second call stands for a reward reported twice; the balance and the single entry in
        // told show that it pays nothing more.
        manager.OnRewardEarned();
        // The handler is taken off again because the static state would keep calling it in later
        // tests.
        DataManager.UIData.coinChange -= Told;
        Assert.Equal(1500, DataManager.UIData.playerDetails.currentCoins);
        Assert.Equal([1000L], told);
        world.Seconds(2);
        // The card shows the 1000 won back, not the account's balance of 1500, and the offer's
        // button is locked once it has paid.
        Assert.Equal("<sprite=0>\n1000", TextOf(screen, "Player coins"));
        Assert.False(manager.widgets.retrieveCoinsBackButton.Interactable);
    }

    [Fact]
    public void EachCardShowsItsOwnersPictureAndTheFetchedOneOnceItComes()
    {
        // The art has to be installed before the screen opens and before Art.Sprite is asked for
        // the expected pictures.
        GameAssets.Install(world.World);
        DataManager.UIData.playerProfile = null;
        DataManager.UIData.opponentProfile = null;
        DataManager.UIData.OimageUrl = Penalty.Game.SignIn.FSProfileImages.Profile(3);
        Open(1, 1);
        var manager = CanvasManager.Instance!;
        Assert.Equal(Art.Sprite(Penalty.Game.SignIn.FSProfileImages.Profile(3))!.Name,
            manager.widgets.opponent.profile.Sprite?.Name);
        var own = manager.widgets.player.profile;
        var fetched = Art.Sprite(Penalty.Game.SignIn.FSProfileImages.Profile(5))!;
        // Makes sure the player's card does not already show the picture that is about to arrive,
        // or the last check would prove nothing.
        Assert.NotSame(fetched, own.Sprite);

        // The picture arrives while the screen is open, and the card has to take it up by itself
        // within half a second.
        DataManager.UIData.playerProfile = fetched;
        world.Seconds(0.5);
        Assert.Same(fetched, own.Sprite);
    }
}
