/*
 * Plays the challenger's side of a friendly challenge, from the press on a friend's card to the
 * matchmaking screen or a refusal. Each test starts with AtHome, writes friendships straight into
 * the server's database with Befriend, then calls Row, which makes the game fetch that list and
 * hands back the drawn card; a friendship written after Row would not be on it. The outcome is
 * read from what the second player hears and from the scene and static UI fields the game ends
 * with.
 */
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Testing;
using Penalty.Tests.Game.Net;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Social;

/// <summary>A challenge sent from the friends tab with the mouse, to a second player on the same server or to one
/// of the house's friends, and the notification prompt it brings.</summary>
public sealed class FriendChallengeSendTests
{
    /// <summary>
    /// The static UI fields outlive a game, so they are cleared before the new one is built. The
    /// consent popup is first in the queue and has to be declined before others can show.
    /// </summary>
    static LobbyGame AtHome()
    {
        ChallengeTestState.Reset();
        var game = new LobbyGame();
        // Set before home opens, so a count kept from an earlier run can't hold back the
        // notification prompt.
        StoredSettings.Current.SetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT, 0);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        ChallengeTestState.DeclineConsent(game);
        return game;
    }

    /// <summary>
    /// Joins over the port of the running game's server, so the game comes first; the caller
    /// disposes the player.
    /// </summary>
    static LobbyPlayer Friend(LobbyGame game) =>
        LobbyPlayer.JoinAsync(new Penalty.Services.ServerAddress("127.0.0.1", game.Port)).GetAwaiter().GetResult();

    /// <summary>
    /// Skips the request and its acceptance, and the game isn't told: it learns of the friend at
    /// its next fetch.
    /// </summary>
    static void Befriend(LobbyGame game, string id, FriendCategory category)
    {
        var me = UI.user_id!;
        game.Server!.Database.Write(tx => tx.Befriend(me, id, (int)category, TimeProvider.System));
    }

    /// <summary>
    /// Waits twice, for the data and then for the tab to leave LOADING with the card drawn. The
    /// card is good only until the list is redrawn.
    /// </summary>
    static FriendCard Row(LobbyGame game, string friendId)
    {
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => UI.friendsData?.friends?.Any(f => f.userId == friendId) == true, "the friend list");
        TabSwitch.Instance!.ShowFriends();
        game.RealUntil(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING }
                             && FriendsManager.Instance.Cards.Any(c => c.GetFriendInfo().uid == friendId),
            "the friend's row");
        return FriendsManager.Instance!.Cards.First(c => c.GetFriendInfo().uid == friendId);
    }

    [Fact]
    public void TheFriendHearsThePressAcceptsAndTheChallengerGoesToTheFriendlyMatchmaking()
    {
        using var game = AtHome();
        using var friend = Friend(game);
        Befriend(game, friend.UserId, FriendCategory.FRIEND_REQUEST);
        var row = Row(game, friend.UserId);
        row._challengeButton.Press();
        // No frame is stepped after the press, so the label and the lock must change within it,
        // which leaves no gap for a second press.
        Assert.Equal("Sent", row._challengeLabel.Content);
        Assert.False(row._challengeButton.Interactable);

        var asked = FriendChallenge.ReadReply(friend.Hear(FriendChallenge.Exchange.Name));
        Assert.True(asked.Status);
        Assert.Equal((UI.user_id, friend.UserId), (asked.InitiatorId, asked.ChallengedId));
        // The first run asks for notifications once a friend is challenged.
        game.RealUntil(() => game.Driver.Shows(NotificationPermissionBase.Heading), "the notification prompt");

        friend.Send(ChallengeAnswer.Accepted, ChallengeAnswer.Request(ChallengeAnswer.Accepted, friend.UserId,
            UI.user_id));
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        Assert.True(UI.isFriendlyMatch && UI.isChallenger);
        Assert.False(UI.isAsyncBotMatch);
        // Both sides must hold the one key the server gave this challenge.
        Assert.Equal(asked.Key, UI.challengeKey);
        Assert.Equal(friend.UserId, UI.friendlyChallengerId);
    }

    [Fact]
    public void AFriendInAMatchIsToldUnavailableAndTheButtonCoolsDownBeforeItCanChallengeAgain()
    {
        using var game = AtHome();
        using var friend = Friend(game);
        Befriend(game, friend.UserId, FriendCategory.FRIEND_REQUEST);
        // The row is taken while the friend is still free; marked busy first, the friend could be
        // listed as in a match and the press would test nothing.
        var row = Row(game, friend.UserId);
        // The list showed the friend online; they have gone into a match since.
        friend.Ask(BusyStatus.Exchange, BusyStatus.Request(friend.UserId));
        row._challengeButton.Press();
        game.RealUntil(() => game.Driver.Shows(FriendsResponseHandler.EnteredMatch), "the unavailable toast");
        Assert.False(friend.Hears(FriendChallenge.Exchange.Name, TimeSpan.FromMilliseconds(300)));

        // Three seconds of "Sent", then the count down to the end of the cool-down.
        // The toast redraws the list: the row is a new one, which keeps the cool-down.
        FriendCard Now() => FriendsManager.Instance!.Cards.First(c => c.GetFriendInfo().uid == friend.UserId);
        // At 60 frames a second this stops one second short of the two periods' sum, where the
        // button must still be locked; the three seconds after it run past the end.
        game.Driver.Step((FriendCard.SentSeconds + FriendCard.CoolDownSeconds - 1) * 60);
        Assert.False(Now()._challengeButton.Interactable);
        game.Driver.Step(3 * 60);
        Assert.Equal("Play", Now()._challengeLabel.Content);
    }

    [Fact]
    public void AHouseFriendAcceptsAtOnceAndABotPlaysForIt()
    {
        using var game = AtHome();
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => UI.suggestedFriendsData?.friends?.Any(f => f.friendCategory ==
            (int)FriendCategory.BOT_FRIEND) == true, "the house's friends");
        // Listed now, because Row fetches the friend data again.
        var houses = UI.suggestedFriendsData!.friends!.Where(f => f.friendCategory == (int)FriendCategory.BOT_FRIEND)
            .ToList();
        // All are befriended, not just one, so that a card free to challenge can be found among
        // them.
        foreach (var h in houses) Befriend(game, h.userId!, FriendCategory.BOT_FRIEND);
        // Called for its fetch and for opening the tab; the card it returns may be of a friend in
        // a match, so another is picked below.
        Row(game, houses[0].userId!);
        // The house's friends go in and out of matches by the hour: one that is not in one now.
        var row = FriendsManager.Instance!.Cards.First(c => c._challengeButton.Interactable);
        var house = houses.First(h => h.userId == row.GetFriendInfo().uid);
        row._challengeButton.Press();
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        // Nobody sends an acceptance here, and isAsyncBotMatch is what sets this apart from a
        // match with a real friend.
        Assert.True(UI.isFriendlyMatch && UI.isChallenger && UI.isAsyncBotMatch);
        Assert.Equal(house.userId, UI.friendlyChallengerId);
    }
}
