using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The friends tab with a second player on the same server: suggestions, a request both ways, the list
/// with its availability, gifts each way, a profile and its viewer, the removal, and the house's friends.</summary>
public class FriendsTour
{
    static FriendsManager Reopen(GameDriver game)
    {
        TabSwitch.Instance!.ShowHome();
        game.Step(5);
        TabSwitch.Instance!.ShowFriends();
        game.UntilInRealTime(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING }, 30);
        game.Step(40);
        return FriendsManager.Instance!;
    }

    /// <summary>Frames at the pace of the real clock for a while, as the server's own time runs.</summary>
    static void WaitReal(GameDriver game, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            game.Step();
            Thread.Sleep(16);
        }
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void FriendsWithASecondPlayer() => Scenario.Headless(game =>
    {
        Practice.PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.isTierVisible, 90);
        using var other = LobbyPlayer.JoinAsync(LobbyEndpoint.Address(game.World)!).GetAwaiter().GetResult();
        other.Ask(FriendsAndLatest.Exchange, FriendsAndLatest.Request(other.UserId));
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.UntilInRealTime(() => DataManager.UIData.suggestedFriendsData?.friends?.Any(f =>
            f.userId == other.UserId) == true, 20);
        var tab = Reopen(game);
        game.Screenshot("70-friends-empty-with-suggestions");

        // The other player is the first suggestion: the request goes, and the card says so.
        var card = game.World.FindAll<FriendSuggestedCard>().First(c => c.data?.userId == other.UserId);
        card.cardButton.Press();
        game.Step(30);
        game.Screenshot("71-friends-suggestion-requested");
        // The request goes over the game's own connection, which a busy server may answer after the other
        // player's ask: the other player asks until it is there.
        List<FriendInfo>? received = null;
        game.UntilInRealTime(() => (received = PendingReceived.ReadReply(other.Ask(PendingReceived.Exchange,
            PendingReceived.Request(other.UserId)))) is { Count: > 0 }, 20);
        Assert.Equal(DataManager.UIData.user_id, Assert.Single(received!).userId);

        // The house's friends answer a lone player: three of them asked, and they accept after a while.
        foreach (var bot in DataManager.UIData.suggestedFriendsData!.friends!.Where(f => f.friendCategory == 6).Take(3)
                     .ToList())
        {
            DataManager.UIData.friendRequestSentTo = bot.userId;
            RequestHandlerManager.SendRequest(FriendRequestSend.Exchange.Name);
        }
        other.Ask(FriendRequestAnswer.Accept, FriendRequestAnswer.Request(FriendRequestAnswer.Accept, other.UserId,
            DataManager.UIData.user_id, 5));
        // In a match as far as friends can tell.
        other.Ask(BusyStatus.Exchange, BusyStatus.Request(other.UserId));
        WaitReal(game, Penalty.Server.Content.ServerContent.Load(Penalty.Server.Content.ServerContent.DefaultFolder)
            .Friends.simulated.acceptAfterSeconds + 1);
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.UntilInRealTime(() => DataManager.UIData.friendsData?.friends?.Count >= 4, 20);
        tab = Reopen(game);
        game.Screenshot("72-friends-list-availability", readmeName: "friends");

        // A gift to the other player, who claims it and sends one back: the row turns purple.
        var row = tab.Cards.First(c => c.GetFriendInfo().uid == other.UserId);
        row.giftButton.Press();
        game.UntilInRealTime(() => row.ShownGift == FriendCard.GiftState.GREY, 10);
        game.Step(10);
        game.Screenshot("73-friends-gift-sent");
        var claim = Gifts.ReadClaimReply(other.Ask(Gifts.Claim,
            Gifts.Request(Gifts.Claim, other.UserId, DataManager.UIData.user_id, 5)));
        Assert.True(claim.Returned);
        tab = Reopen(game);
        game.Screenshot("74-friends-gift-waiting");
        row = tab.Cards.First(c => c.GetFriendInfo().uid == other.UserId);
        Assert.Equal(FriendCard.GiftState.PURPLE, row.ShownGift);
        row.giftButton.Press();
        game.UntilInRealTime(() => row.ShownGift == FriendCard.GiftState.GREY, 10);
        game.Step(20);
        game.Screenshot("75-friends-gift-claimed");

        game.World.FindAll<GiftsPanelOpener>().First().SpawnGifts();
        game.Step(40);
        game.Screenshot("76-friends-gift-page");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        // Requests from two more players, seen in the popup.
        using var third = LobbyPlayer.JoinAsync(LobbyEndpoint.Address(game.World)!).GetAwaiter().GetResult();
        third.Ask(FriendRequestSend.Exchange, FriendRequestSend.Request(third.UserId, DataManager.UIData.user_id!,
            false));
        tab = Reopen(game);
        game.UntilInRealTime(() => tab._badge.ActiveSelf, 10);
        game.Screenshot("77-friends-request-badge");
        tab.ShowRequests();
        game.Step(40);
        game.Screenshot("78-friends-requests-popup");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        // The other player's profile; the other player sees the view.
        row = tab.Cards.First(c => c.GetFriendInfo().uid == other.UserId);
        row._cardButton.Press();
        game.UntilInRealTime(() => FriendProfileManager.Instance?.State ==
            Penalty.Game.SignIn.ProfileManager.ProfileState.DATA_RECEIVED, 10);
        game.Step(40);
        game.Screenshot("79-friends-profile");
        var viewers = ViewedUsers.ReadReply(other.Ask(ViewedUsers.Exchange, ViewedUsers.Request(other.UserId)))!;
        Assert.Contains(viewers, v => v.userId == DataManager.UIData.user_id);
        FriendProfileManager.Instance!.removeButton.Press();
        game.Step(40);
        game.Screenshot("80-friends-remove-confirm");
        GenericPopupManager.PopupBasicBuilder(RemoveFriendPopup.Instance!.Node).leftButton.Press();
        game.UntilInRealTime(() => tab.Cards.All(c => c.GetFriendInfo().uid != other.UserId), 10);
        var left = FriendsAndLatest.ReadReply(other.Ask(FriendsAndLatest.Exchange,
            FriendsAndLatest.Request(other.UserId))).Friends!;
        Assert.DoesNotContain(left.friends!, f => f.userId == DataManager.UIData.user_id);

        // The viewer strip in its faces: the player viewed by the third player.
        third.Ask(FriendProfile.Exchange, FriendProfile.Request(third.UserId, DataManager.UIData.user_id, 5));
        Reopen(game);
        game.UntilInRealTime(() => game.World.FindAll<ProfileViewer>().First().state != ProfileViewer.ProfileViewerState.DISABLED, 10);
        game.Step(20);
        game.Screenshot("81-friends-viewers-hidden");
        game.World.TryService<Penalty.Engine.Settings>()!.SetInt(PlayerPrefsConstant.FBLogin, 1);
        Reopen(game);
        game.UntilInRealTime(() => game.World.FindAll<ProfileViewer>().First().state == ProfileViewer.ProfileViewerState.VISIBLE, 10);
        game.Step(40);
        game.Screenshot("82-friends-viewers-cards");
        game.World.TryService<Penalty.Engine.Settings>()!.SetInt(PlayerPrefsConstant.FBLogin, 0);
    }, timeout: TimeSpan.FromMinutes(10));
}
