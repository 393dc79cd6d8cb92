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

/// <summary>A friend's challenge reaching the game at home, from a second player on the same server: the popup,
/// its thirty seconds, and each way of answering it.</summary>
public sealed class FriendChallengePopupTests
{
    const string FriendName = "Rival <b>Ray</b>";
    const string Rejected = "Sending update_data challenge_rejected";
    const string AcceptedSent = "Sending update_data challenge_accepted";
    const int FramesPerSecond = 60;

    static (LobbyGame Game, LobbyPlayer Friend) AtHomeWithAFriend()
    {
        ChallengeTestState.Reset();
        var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        ChallengeTestState.DeclineConsent(game);
        var friend = LobbyPlayer.JoinAsync(new Penalty.Services.ServerAddress("127.0.0.1", game.Port))
            .GetAwaiter().GetResult();
        var me = UI.user_id!;
        game.Server!.Database.Write(tx =>
        {
            var account = tx.Find(friend.UserId)!;
            account.userName = FriendName;
            tx.Save(account, TimeProvider.System);
            return tx.Befriend(me, friend.UserId, (int)FriendCategory.FRIEND_REQUEST, TimeProvider.System);
        });
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => UI.friendsData?.friends?.Any(f => f.userId == friend.UserId) == true, "the friend list");
        return (game, friend);
    }

    static ChallengeMessage Challenge(LobbyPlayer from, string to) =>
        FriendChallenge.ReadReply(from.Ask(FriendChallenge.Exchange, FriendChallenge.Request(from.UserId, to, 0)));

    static NotificationPopup PopupOf(LobbyGame game, string challenger)
    {
        game.RealUntil(() => InAppNotificationManager.Instance?.currentNotifications.ContainsKey(challenger) == true,
            "the challenge popup");
        return InAppNotificationManager.Instance!.currentNotifications[challenger].Require<NotificationPopup>();
    }

    [Fact]
    public void AcceptingInTimeTakesBothIntoAFriendlyMatchmakingWithTheChallengesKey()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var told = Challenge(friend, UI.user_id!);
        Assert.True(told.Status);
        var popup = PopupOf(game, friend.UserId);
        Assert.Equal(NotificationPopup.NotificationType.CHALLENGE_REQUEST, popup.Type);
        Assert.Equal(FriendName + " has challenged you for a match.", popup.messageText.Content);
        Assert.False(popup.messageText.RichText);
        game.Driver.Step();
        Assert.Equal("30 sec", popup.timerText.Content);
        game.Driver.Step(5 * FramesPerSecond);
        Assert.Equal("25 sec", popup.timerText.Content);

        popup.confirmButtom.Press();
        var accepted = ChallengeAnswer.ReadAccepted(friend.Hear(ChallengeAnswer.Accepted.Name));
        Assert.True(accepted.Status);
        Assert.Equal(told.Key, accepted.Key);
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        Assert.True(UI.isFriendlyMatch);
        Assert.False(UI.isChallenger);
        Assert.Equal(told.Key, UI.challengeKey);
        Assert.Equal(friend.UserId, UI.challengeInitiatedID);
    }

    [Fact]
    public void ARefusalGoesAtOnceAndAnUnansweredPopupRefusesOnceAtThirtySecondsEvenAfterAnAcceptance()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var manager = InAppNotificationManager.Instance!;
        Challenge(friend, UI.user_id!);
        var popup = PopupOf(game, friend.UserId);
        popup.cancelButton.Press();
        game.Driver.Step();
        Assert.False(popup.IsAlive);
        Assert.Equal(1, game.Count(Rejected));
        // The refusal is not told to the challenger, and the manager's clean-up sends nothing more.
        Assert.False(friend.Hears(FriendChallenge.Exchange.Name, TimeSpan.FromMilliseconds(300)));
        game.Driver.Step((UIConstants.notificaionExpire + 1) * FramesPerSecond);
        Assert.Equal(1, game.Count(Rejected));
        Assert.Empty(manager.currentNotifications);

        // Accepted while the game reads no replies, so nothing follows it: the countdown still ends it.
        Challenge(friend, UI.user_id!);
        popup = PopupOf(game, friend.UserId);
        game.ReadsReplies = false;
        popup.confirmButtom.Press();
        Assert.Equal(1, game.Count(AcceptedSent));
        game.Driver.Step((UIConstants.notificaionExpire - 1) * FramesPerSecond);
        Assert.True(popup.IsAlive);
        Assert.Equal(1, game.Count(Rejected));
        game.Driver.Step(FramesPerSecond + 2);
        Assert.False(popup.IsAlive);
        Assert.Equal(2, game.Count(Rejected));
        game.Driver.Step(FramesPerSecond);
        Assert.Equal(2, game.Count(Rejected));
        Assert.Empty(manager.currentNotifications);
    }

    [Fact]
    public void OneChallengerHasOnePopupAnswerableWhateverWayItCameAndAStrangersIdShowsNoPicture()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var manager = InAppNotificationManager.Instance!;
        var pushed = manager.AddNotification(NotificationPopup.NotificationType.CHALLENGED, friend.UserId)!;
        Challenge(friend, UI.user_id!);
        // The lobby's copy of the same challenge arrives meanwhile.
        game.RealSeconds(1);
        Assert.Same(pushed, manager.AddNotification(NotificationPopup.NotificationType.CHALLENGE_REQUEST,
            friend.UserId));
        Assert.Single(manager.currentNotifications);
        Assert.Equal(FriendName + NotificationPopup.Challenged, pushed.messageText.Content);

        var stranger = manager.AddNotification(NotificationPopup.NotificationType.CHALLENGED, "../../secret")!;
        Assert.Equal("friend_game has challenged you for a match.", stranger.messageText.Content);
        game.RealSeconds(0.5);
        Assert.Same(Penalty.Game.SignIn.S3ProfileImageManager.DefaultPicture(),
            stranger.Node.Require<FriendProfileImageSetter>().profileImage.Sprite);

        pushed.confirmButtom.Press();
        Assert.True(ChallengeAnswer.ReadAccepted(friend.Hear(ChallengeAnswer.Accepted.Name)).Status);
    }

    [Fact]
    public void APushWithTheGameInFrontBringsTheChallengePopupForItsSender()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        string? token = null;
        game.RealUntil(() => (token = game.Server!.Database.Read(tx => tx.PushTokenOf(me))) != null, "the token");
        Assert.Equal(UI.fcmID, token);
        game.Server!.Database.Write(tx => tx.AddPush(token!, Rules.Core.Json.Write(new PushNotice
        {
            sender = friend.UserId,
            data = new() { [PushNotice.UserIdKey] = friend.UserId },
            expiresAtMs = DateTimeOffset.UtcNow.AddMinutes(1).ToUnixTimeMilliseconds(),
        }), DateTimeOffset.UtcNow.AddMinutes(1).ToUnixTimeMilliseconds()));
        var popup = PopupOf(game, friend.UserId);
        Assert.Equal(NotificationPopup.NotificationType.CHALLENGED, popup.Type);
        Assert.Equal(FriendName + NotificationPopup.Challenged, popup.messageText.Content);
    }

    [Theory]
    [InlineData(ClickActions.FriendChallenged, true, false)]
    [InlineData(ClickActions.Play, false, true)]
    [InlineData("com.example.other", false, false)]
    public void AStartFromANotificationActsOnceHomeHasOpened(string action, bool popup,
        bool accepts)
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var told = Challenge(friend, UI.user_id!);
        // Home again, as a start from the notification arrives there.
        game.RealUntil(() => InAppNotificationManager.Instance?.currentNotifications.Count == 1, "the popup");
        InAppNotificationManager.Instance!.RemoveNotification(friend.UserId);
        game.GoPractice();
        IntentDataReceiver.Receive(null, new Penalty.Services.Push.LaunchIntent(Rules.Core.Json.Write(
            new IntentResponse { sender_user_id = friend.UserId, click_action = action, challenge_key = told.Key })));
        game.GoHome();
        game.Driver.Step((int)(InAppNotificationManager.PendingActionDelay * FramesPerSecond) + 5);
        Assert.Null(UI.IntentResponse);
        var shown = InAppNotificationManager.Instance?.currentNotifications.GetValueOrDefault(friend.UserId);
        Assert.Equal(popup, shown != null);
        if (popup)
            Assert.Equal(NotificationPopup.NotificationType.CHALLENGE_REQUEST, shown!.Require<NotificationPopup>().Type);
        if (accepts)
        {
            Assert.True(ChallengeAnswer.ReadAccepted(friend.Hear(ChallengeAnswer.Accepted.Name)).Status);
            game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        }
        else Assert.Equal(0, game.Count(AcceptedSent));
    }

    /// <summary>The game started as a notification's button starts it, from the command line: the popup of the
    /// notification's challenger shows once home has opened, and only then.</summary>
    [Fact]
    public void AStartWithANotificationsExtrasShowsItsChallengeAtHome()
    {
        ChallengeTestState.Reset();
        const string challenger = "challenger-from-the-tray";
        var json = Rules.Core.Json.Write(new IntentResponse
        {
            sender_user_id = challenger,
            click_action = ClickActions.FriendChallenged,
        });
        var parse = new Penalty.Desktop.Options.LaunchCommandLine().Parse(
            ["--extra", "notification_json_data=" + json, "--extra", "notification_id=7"], Path.GetTempPath());
        using var game = new LobbyGame(commandLine: parse.Options!);
        Assert.Equal(challenger, UI.IntentResponse?.sender_user_id);
        game.GoHome();
        ChallengeTestState.DeclineConsent(game);
        var popup = PopupOf(game, challenger);
        Assert.Equal(NotificationPopup.NotificationType.CHALLENGE_REQUEST, popup.Type);
        Assert.Null(UI.IntentResponse);
    }
}
