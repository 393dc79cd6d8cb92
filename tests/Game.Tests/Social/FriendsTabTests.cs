/*
 * Runs a whole game against its own server and compares what the friends tab shows with what the
 * server's database holds. Most tests start with AtHome, write friends, gifts or requests straight
 * into the database, open the tab through OpenTab and press its buttons. Since the client learns
 * of changes over the network, steps that depend on an answer wait with RealUntil on a visible
 * sign before the next check. Client state is reached through static instances such as
 * DataManager.UIData and FriendsManager.Instance, which are filled only after login or once the
 * tab is open. The last three tests need no server and check layout and plain functions.
 */
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Testing;
using Penalty.Tests.Game.Net;

namespace Penalty.Tests.Game.Social;

/// <summary>The friends tab against the real server: the list, its gift buttons, requests and the removal.</summary>
public sealed class FriendsTabTests
{
    /// <summary>
    /// A name made of markup: it shows whether a row prints a player's name as typed or lets it
    /// format the text.
    /// </summary>
    const string Tagged = "<color=red>Evil</color>";

    /// <summary>
    /// Returns only once the lobby is logged in, because the tests read the player's id and write
    /// to the server right afterwards. The caller owns the game and disposes it.
    /// </summary>
    static LobbyGame AtHome(TimeProvider? clock = null, string? content = null)
    {
        var game = new LobbyGame(contentFolder: content, clock: clock);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        return game;
    }

    /// <summary>Other players, each with an account; the names are "P0", "P1"... unless given.</summary>
    static List<string> Players(LobbyGame game, params string[] names) => game.Server!.Database.Write(tx =>
        names.Select((name, i) =>
        {
            // Ids count from player-0 on each call, so a second call within one game would write
            // to the same accounts again.
            var id = "player-" + i;
            tx.AddIdentity(id, Identities.Anonymous, game.Clock);
            // Levels run 3, 4, 5 and so on. The picture key climbs out of its folder, a form
            // FriendPictures.IsStoreKey refuses, so cards must be built without a usable picture
            // key.
            tx.Save(new UserDetails { userId = id, userName = name, level = 3 + i, profileImage = "../../secret" },
                game.Clock);
            return id;
        }).ToList());

    /// <summary>
    /// Waits for the manager to exist and to leave LOADING. That does not promise rows: a test that
    /// needs certain cards has to load the friends first or wait for the cards itself.
    /// </summary>
    static FriendsManager OpenTab(LobbyGame game)
    {
        TabSwitch.Instance!.ShowFriends();
        game.RealUntil(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING },
            "the friend list");
        return FriendsManager.Instance!;
    }

    /// <summary>
    /// Goes back to the home tab and steps five times, so that what the switch sets off has
    /// happened before the test checks further or ends.
    /// </summary>
    static void Leave(LobbyGame game)
    {
        TabSwitch.Instance!.ShowHome();
        game.Driver.Step(5);
    }

    [Fact]
    public void TheListShowsEachFriendLiterallyWithTheGiftStateTheServerKeeps()
    {
        // The gifts are of today: a day that ended within the test would make them yesterday's.
        using var game = AtHome(RunningClock.AtRunDayNoon());
        var me = DataManager.UIData.user_id!;
        var ids = Players(game, Tagged, "Gifted", "Both", "Plain");
        // Whole UTC days since 1970, the number gifts are stored under: 1,700,000,000 seconds
        // gives 19675, and so does any other second of that day.
        var today = game.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
        game.Server!.Database.Write(tx =>
        {
            foreach (var id in ids) tx.Befriend(me, id, (int)FriendCategory.FRIEND_REQUEST, game.Clock);
            // The giver comes first, the receiver second. Tagged has given to the player, so the
            // row is PURPLE, to be claimed; Gifted has only received, so GREY; Both has done both,
            // and the waiting gift wins, so PURPLE; Plain has neither and is GREEN, free to send
            // to.
            tx.AddGift(ids[0], me, today, game.Clock);
            tx.AddGift(me, ids[1], today, game.Clock);
            tx.AddGift(me, ids[2], today, game.Clock);
            tx.AddGift(ids[2], me, today, game.Clock);
            return 0;
        });
        // The friends were written after the game had logged in, so the client has to ask for them
        // before the tab is opened.
        FriendsRequestHandlerAsk(game);
        var tab = OpenTab(game);

        // ToDictionary throws on a repeated key, so this also proves that no friend has two rows.
        var rows = tab.Cards.ToDictionary(c => c.GetFriendInfo().userName);
        Assert.Equal(4, rows.Count);
        Assert.False(rows[Tagged]._userNameText.RichText);
        Assert.Equal(Tagged, rows[Tagged]._userNameText.Content);
        Assert.Equal([FriendCard.GiftState.PURPLE, FriendCard.GiftState.GREY, FriendCard.GiftState.PURPLE,
            FriendCard.GiftState.GREEN], new[] { Tagged, "Gifted", "Both", "Plain" }.Select(n => rows[n].ShownGift));
        // None of the four is online: they are accounts in the database with no connection behind
        // them.
        Assert.Contains("(0/4)", tab._friendListCount.Content, StringComparison.Ordinal);

        // Claiming turns the row grey, puts the item in the inventory, and a rebuilt list does not offer it again.
        int Held() => game.Server.Database.Write(tx => tx.Inventory(me).Sum(i => i.consumableCount));
        // The sum runs over all kinds of item, so the check holds whichever one the gift turns out
        // to be.
        var before = Held();
        rows[Tagged].giftButton.Press();
        game.RealUntil(() => rows[Tagged].ShownGift == FriendCard.GiftState.GREY, "the claim");
        Assert.Equal(before + 1, Held());
        rows["Plain"].giftButton.Press();
        game.RealUntil(() => rows["Plain"].ShownGift == FriendCard.GiftState.GREY, "the send");
        tab.DisplayFriends();
        // Rebuilding makes the earlier lookup out of date, so the cards are looked up afresh.
        var again = tab.Cards.ToDictionary(c => c.GetFriendInfo().userName);
        Assert.Equal(FriendCard.GiftState.GREY, again[Tagged].ShownGift);
        Assert.Equal(FriendCard.GiftState.GREY, again["Plain"].ShownGift);
    }

    [Fact]
    public void TheGiftPageSaysWhatTheServerGivesAndItsButtonsClaimAndSendIt()
    {
        // A server whose gift is three items: every card names three beside the gift's picture, and claiming from
        // the page gives three.
        using var content = new Support.TempFolder();
        // Only the number after giftCount is replaced in the copied file. If the pattern matched
        // nothing, the text would stay as it was and the checks for 3 below would fail.
        LobbyGame.CopyServerContent(content.Path, "friends.json",
            json => System.Text.RegularExpressions.Regex.Replace(json, "\"giftCount\": *[0-9]+", "\"giftCount\": 3"));
        // Declared after the folder, so it is disposed first and the server is gone before its
        // content is deleted.
        using var game = AtHome(RunningClock.AtRunDayNoon(), content.Path);
        var me = DataManager.UIData.user_id!;
        var ids = Players(game, "Giver", "Gifted", "Plain");
        var today = game.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
        game.Server!.Database.Write(tx =>
        {
            foreach (var id in ids) tx.Befriend(me, id, (int)FriendCategory.FRIEND_REQUEST, game.Clock);
            tx.AddGift(ids[0], me, today, game.Clock);
            tx.AddGift(me, ids[1], today, game.Clock);
            return 0;
        });
        FriendsRequestHandlerAsk(game);
        var tab = OpenTab(game);
        // The gift's size arrives apart from the friend list, and the page's texts contain it, so
        // the page must not be opened earlier. While there is no manager the comparison is false
        // and the wait goes on.
        game.RealUntil(() => GiftsManager.Instance?.giftCount > 0, "the gift's worth");

        game.World.FindAll<GiftsPanelOpener>().First().SpawnGifts();
        game.Driver.Step(5);
        var cards = game.World.FindAll<GiftCard>().ToDictionary(c => c.data!.userName);
        // For a gift to be claimed the number stands on the button; for the other two it stands in
        // the description. The picture is therefore looked for on the button in one case and by
        // the description in the other.
        Assert.Equal(("Sent you a Gift", "Accept 3"),
            (cards["Giver"].description.Content, cards["Giver"].giftButtonText.Content));
        Assert.Equal("Send back 3", cards["Gifted"].description.Content);
        Assert.Equal("Send a Gift of 3", cards["Plain"].description.Content);
        var gift = Art.Sprite(Icons.Gift);
        Assert.True(cards["Giver"].buttonCoin.ActiveSelf && cards["Plain"].descriptionCoin.ActiveSelf);
        Assert.Same(gift, cards["Giver"].buttonCoin.Require<Penalty.Engine.Ui.Image>().Sprite);
        Assert.Same(gift, cards["Plain"].descriptionCoin.Require<Penalty.Engine.Ui.Image>().Sprite);
        // A claim's item toast, come to rest, covers none of the page.
        NotificationManager.Instance!.ShowItemNotification("Rabona", gift, 3);
        // Gives the toast time to stop moving; measured sooner, its rectangle would be one from
        // along its way.
        game.Driver.Step(30);
        var toast = Penalty.Engine.Ui.UiQuery.ScreenRect(game.World.Find<ItemNotification>()!.Node, game.World);
        var page = Penalty.Engine.Ui.UiQuery.ScreenRect(game.World.Find<CloseGiftButton>()!.Node, game.World);
        // The two must not overlap in height, though their edges may touch: a toast from 0 to 80
        // passes against a page starting at 80, one from 0 to 81 does not.
        Assert.True(toast.YMax <= page.Y || page.YMax <= toast.Y, $"the toast {toast} covers the page {page}");

        // The page's buttons ask the server as the rows do: accepting claims the three items, sending gives a gift.
        int Held() => game.Server.Database.Write(tx => tx.Inventory(me).Sum(i => i.consumableCount));
        var before = Held();
        // The row in the tab behind the page. Its turning grey is the sign that the claim made
        // from the page is done, and shows that both views follow the same state.
        var giver = tab.Cards.First(c => c.GetFriendInfo().userName == "Giver");
        cards["Giver"].giftButton.Press();
        game.RealUntil(() => giver.ShownGift == FriendCard.GiftState.GREY, "the claim");
        Assert.Equal(before + 3, Held());
        Assert.Equal("Send back 3", cards["Giver"].description.Content);
        cards["Plain"].giftButton.Press();
        game.RealUntil(() => GiftsManager.Instance!.giftedList.Contains(ids[2]), "the send");
        // The client's own list has the gift by now; this asks the server's record for the same
        // day number.
        Assert.Contains(ids[2], game.Server.Database.Write(tx => tx.GiftedOn(me, today)));
        DependencyManager.instance!.ClosePopup();
    }

    /// <summary>
    /// Call it only after a friend has been written, since an empty list never ends the wait. A
    /// list that already holds someone ends it at once, perhaps before the new answer is in.
    /// </summary>
    static void FriendsRequestHandlerAsk(LobbyGame game)
    {
        Penalty.Game.Net.FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => DataManager.UIData.friendsData?.friends is { Count: > 0 }, "the friends");
    }

    [Fact]
    public void SuggestionsThatComeAfterTheTabOpenedShowOnIt()
    {
        using var game = AtHome();
        OpenTab(game);
        game.Driver.Step(5);
        // A player who joins while the tab is open is not among the suggestions it opened with.
        var id = Players(game, "Newcomer").Single();
        // Checked first, so that the newcomer's later appearance can only come from the update.
        // Cards no longer alive are left out, as they may belong to a replaced list.
        Assert.DoesNotContain(game.World.FindAll<FriendSuggestedCard>(), c => c.IsAlive && c.data?.userId == id);

        Penalty.Game.Net.FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => game.World.FindAll<FriendSuggestedCard>().Any(c => c.IsAlive && c.data?.userId == id),
            "the newcomer among the suggestions of the open tab");
        // The tab is still there: the suggestion reached it without its being opened again.
        Assert.NotNull(FriendsManager.Instance);
    }

    [Fact]
    public void RequestsAreAnsweredOneAndAllAndARemovalWaitsForTheServer()
    {
        using var game = AtHome();
        var me = DataManager.UIData.user_id!;
        var ids = Players(game, "Ann", "Bob", "Cy");
        game.Server!.Database.Write(tx =>
        {
            // The asking player comes first, the one asked second, so all three requests wait for
            // the player's answer.
            foreach (var id in ids) tx.AddFriendRequest(id, me, game.Clock);
            return 0;
        });
        var tab = OpenTab(game);
        game.RealUntil(() => tab._badge.ActiveSelf, "the requests");
        Assert.Equal("3", tab._badgeCount.Content);

        tab.ShowRequests();
        var popup = FriendRequestManager.Instance!;
        // Row 1 is Bob, as the rows follow the order of the requests. The badge drops from 3 to 2
        // with no wait in between, so the client counts the answer itself.
        popup.Rows[1]._rejectButton.Press();
        Assert.Equal("2", tab._badgeCount.Content);
        // Answers what is left, Ann and Cy. Bob must stay rejected, which the server is asked
        // about below.
        popup.AcceptAllRequest();
        game.RealUntil(() => tab.Cards.Count == 2, "the new friends");
        Assert.False(tab._badge.ActiveSelf);
        Assert.Equal(0, popup.RequestCount);
        Assert.Equal(["Ann", "Cy"], tab.Cards.Select(c => c.GetFriendInfo().userName).Order());
        Assert.False(game.Server.Database.Write(tx => tx.AreFriends(me, ids[1])));
        DependencyManager.instance!.ClosePopup();

        game.Server.Database.Write(tx =>
        {
            var account = tx.Find(ids[0])!;
            // An amount above a thousand, so that the separator shows in the profile's text.
            account.totalCoins = 12_345;
            tx.Save(account, game.Clock);
            return 0;
        });
        var ann = tab.Cards.First(c => c.GetFriendInfo().userName == "Ann");
        ann._cardButton.Press();
        var profile = FriendProfileManager.Instance!;
        game.RealUntil(() => profile.State == Penalty.Game.SignIn.ProfileManager.ProfileState.DATA_RECEIVED,
            "the profile");
        // The coins won are written as the header writes coins.
        Assert.Equal("12,345", profile.statTexts[4].Content);
        Assert.True(profile.actionButtons!.ActiveSelf);
        // Only opens the confirmation, which must name Ann; the friendship ends with the press of
        // its left button.
        profile.removeButton.Press();
        var confirm = RemoveFriendPopup.Instance!;
        var builder = GenericPopupManager.PopupBasicBuilder(confirm.Node);
        Assert.Equal(RemoveFriendPopup.Description("Ann"), builder.descriptionText.Content);
        builder.leftButton.Press();
        game.RealUntil(() => tab.Cards.Count == 1, "the removal");
        // A friendship has two sides that can be asked for separately, so both must be gone.
        Assert.False(game.Server.Database.Write(tx => tx.AreFriends(me, ids[0]) || tx.AreFriends(ids[0], me)));
        Leave(game);
    }

    /// <summary>
    /// A second player with a real connection to the game's server, unlike the bare accounts of
    /// Players. Such a player can send requests and counts as online. The caller disposes it.
    /// </summary>
    static LobbyPlayer Join(LobbyGame game) =>
        LobbyPlayer.JoinAsync(new Penalty.Services.ServerAddress("127.0.0.1", game.Port)).GetAwaiter().GetResult();

    [Fact]
    public void ARequestAndAnAcceptanceReachAGameInTheLobbyAtOnce()
    {
        using var game = AtHome();
        var me = DataManager.UIData.user_id!;
        using var ann = Join(game);
        using var bob = Join(game);
        using var cy = Join(game);
        // Sends the request over the asker's own connection and fails the test at once if the
        // server turns it down.
        void Ask(LobbyPlayer from) => Assert.True(FriendRequestSend.ReadReply(from.Ask(FriendRequestSend.Exchange,
            FriendRequestSend.Request(from.UserId, me, false))));
        int Unseen() => game.Server!.Database.Write(tx => tx.Find(me)!.unseenFriendRequestCount);

        // At home the tab bar's badge counts it.
        var tabBadge = TabSwitch.Instance!.aTabs.aesthetics[2].notify!;
        Ask(ann);
        game.RealUntil(() => tabBadge.ActiveSelf, "the tab bar's badge");
        Assert.Equal("1", tabBadge.Children[0].Require<Penalty.Engine.Ui.Text>().Content);

        // On the friends tab the requests button counts it, and it is counted seen.
        var tab = OpenTab(game);
        game.RealUntil(() => tab._badge.ActiveSelf, "the requests");
        Ask(bob);
        game.RealUntil(() => tab._badgeCount.Content == "2", "the second request on the open tab");
        // The count is kept in the player's account on the server and may change later than the
        // badge, so it has a wait of its own.
        game.RealUntil(() => Unseen() == 0, "the requests counted seen");
        // Counted seen is not answered: both requests still wait, in the order they were sent.
        Assert.Equal([ann.UserId, bob.UserId], tab.GetPendingRequestList()!.Select(r => r.userId!));

        // A request of the player's accepted meanwhile puts the friend in the open list.
        game.Server!.Database.Write(tx => tx.AddFriendRequest(me, cy.UserId, game.Clock));
        cy.Ask(FriendRequestAnswer.Accept, FriendRequestAnswer.Request(FriendRequestAnswer.Accept, cy.UserId, me, 5));
        game.RealUntil(() => tab.Cards.Any(c => c.IsAlive && c.GetFriendInfo().uid == cy.UserId
            && c.GetFriendInfo().onlineStatus == (int)OnlineStatus.ONLINE), "the new friend in the open list");
        // A removal too.
        cy.Ask(FriendRemoval.Exchange, FriendRemoval.Request(cy.UserId, me, "Me", 5));
        // The manager's own list must lose the card; a dead card left in it would keep this
        // waiting.
        game.RealUntil(() => tab.Cards.All(c => c.GetFriendInfo().uid != cy.UserId), "the removal in the open list");

        // A removal's notice applied late in the notices' chain shows in the open list all the same.
        game.Server.Database.Write(tx => tx.Befriend(me, ann.UserId, 5, game.Clock));
        Penalty.Game.Net.FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => DataManager.UIData.friendsData?.friends?.Any(f => f.userId == ann.UserId) == true,
            "the friend list");
        // Ann was befriended in the database alone, so the list is redrawn by hand to get her a
        // row for the notice to remove.
        tab.DisplayFriends();
        Assert.Contains(tab.Cards, c => c.GetFriendInfo().uid == ann.UserId);
        // The server still holds this friendship, so only the notice, whose content is the
        // friend's id, can take the row away. The check follows without a step, so it must happen
        // within this call.
        NotificationManager.Instance!.ShowNotifications([new NotificationClass
        {
            notificationId = "late", notificationType = (int)NotificationType.DELETE_FRIEND,
            notificationContent = ann.UserId,
        }]);
        Assert.DoesNotContain(tab.Cards, c => c.IsAlive && c.GetFriendInfo().uid == ann.UserId);
        Leave(game);
        // Requests are still unanswered here, but they have been counted seen, so the home badge
        // stays off.
        Assert.False(tabBadge.ActiveSelf);
    }

    /// <summary>A viewer's name beside the picture: a guest's or a house friend's whole at a readable size, a long
    /// one over two lines, a longer one cut with an ellipsis, never tiny.</summary>
    [Theory]
    [InlineData("Guest_rTTB", false)]
    [InlineData("Matías Ñúñez", false)]
    [InlineData("Bartholomew Alexander", false)]
    [InlineData("Maximiliano Sebastián Hernández de la Vega", true)]
    public void AViewersNameStaysReadableOnItsCard(string name, bool cut)
    {
        using var test = new Penalty.Tests.Game.Support.TestWorld();
        var card = ProfileViewerLayout.Card();
        test.Scene.Add(new Penalty.Engine.Node("Hud").With(new Penalty.Engine.Ui.Canvas()).With(card.Node));
        card.userName.Content = name;
        // The text is measured when a frame lays it out under the canvas; the metrics are of use
        // only after that.
        test.World.Frame(0.02);
        var laidOut = card.userName.Metrics;
        Assert.True(laidOut.FontSize >= ProfileViewerLayout.NameMinSize, $"{name} at {laidOut.FontSize}");
        Assert.False(laidOut.SplitWord, $"{name}: {laidOut}");
        // Cut means that fewer lines show than the name needs: two of three is cut, two of two is
        // not.
        Assert.Equal(cut, laidOut.VisibleLines < laidOut.Lines);
    }

    [Theory]
    [InlineData(new[] { 2, 3, 1, 3 }, "1,3,3,2", 3)]
    [InlineData(new[] { 7, 0, 1 }, "1,7,0", 1)]
    public void FriendsSortOnlineFirstAndAnUnknownNumberReadsOffline(int[] statuses, string order, int online)
    {
        var friends = statuses.Select((_, i) => new FriendInfo(5, 1, 0, "F" + i, "f" + i, "default")).ToList();
        // A repeated id takes its last entry; a friend without one is offline.
        var availability = statuses.Select((s, i) => new UserStatusInfo("f" + i, s))
            .Prepend(new UserStatusInfo("f0", 1)).ToList();
        // The first case lists f0 as 1 and later as 2. Were the first entry to win, the order
        // would be 1,1,3,3 with four online, instead of 1,3,3,2 with three.
        var cards = FriendsManager.BuildCards(friends, availability, new Dictionary<string, DateTime>(),
            DateTime.Now);

        // Status 1 comes first, then 3, then those not online. The latter keep the order they came
        // in, which is why 7 stands before 0 in the second case.
        Assert.Equal(order, string.Join(",", cards.Select(c => c.onlineStatus)));
        Assert.Equal(online, cards.Count(c => FriendsManager.CountsOnline(c.onlineStatus)));
        Assert.Equal("Offline", FriendCard.StatusLook(7).Label);
        Assert.Equal(FriendCard.StatusLook(2), FriendCard.StatusLook(0));
    }

    [Fact]
    public void AChallengeWithinTheCoolDownComesBackCountingAndOtherKeysAndItemsFallBackSafely()
    {
        // A fixed time, handed to BuildCards, makes the age of each challenge exact.
        var now = new DateTime(2026, 3, 1, 12, 0, 0);
        var friends = new List<FriendInfo> { new(5, 1, 0, "A", "a", "x"), new(5, 1, 0, "B", "b", "y") };
        // With no statuses given both friends rank alike and keep their order, so index 0 is A. A
        // challenge 10.7 seconds old comes back as 10 whole seconds; one 41 seconds old is past
        // the cool-down.
        var cards = FriendsManager.BuildCards(friends, [],
            new Dictionary<string, DateTime> { ["a"] = now.AddSeconds(-10.7), ["b"] = now.AddSeconds(-41) }, now);
        Assert.Equal((true, 10), (cards[0].opponentChallenged, cards[0].challengeButtonResetTime));
        Assert.False(cards[1].opponentChallenged);

        // Refused are separators of either kind, a leading dot, the parent folder and a key of 200
        // characters. Spaces and accented letters are allowed.
        Assert.All(["../x", "..", ".hidden", "a/b", "a\\b", new string('k', 200)],
            key => Assert.False(FriendPictures.IsStoreKey(key)));
        // The house's names are of every language, and so are their faces' keys.
        Assert.All(["Ali.jpg", "Sebastián.jpg", "Matías Ñúñez.jpg", "Łukasz.jpg"],
            key => Assert.True(FriendPictures.IsStoreKey(key)));
        // A number without an item gets the general name and the gift's picture instead of an
        // exception, whether it is too high or negative.
        Assert.Equal("Special Shot", GiftsManager.ItemOf(99).Name);
        Assert.Equal(GiftsManager.GiftIcon, GiftsManager.ItemOf(-1).Picture);
        Assert.Equal("Rabona", GiftsManager.ItemOf(2).Name);
        // The number shown is not always the one passed in: 1 and 3 appear as they are, while 5
        // also reads as 3 people, with "recently" added.
        Assert.Equal(["1 person viewed your profile", "3 people viewed your profile",
            "3 people viewed your profile recently"], new[] { 1, 3, 5 }.Select(ProfileViewer.HiddenText));
    }
}
