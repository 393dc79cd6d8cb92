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

    internal static (LobbyGame Game, LobbyPlayer Friend) AtHomeWithAFriend()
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

    internal static ChallengeMessage Challenge(LobbyPlayer from, string to) =>
        FriendChallenge.ReadReply(from.Ask(FriendChallenge.Exchange, FriendChallenge.Request(from.UserId, to, 0)));

    internal static NotificationPopup PopupOf(LobbyGame game, string challenger)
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
        game.RealSeconds(1);
        Assert.Same(Penalty.Game.SignIn.S3ProfileImageManager.DefaultPicture(),
            stranger.Node.Require<FriendProfileImageSetter>().profileImage.Sprite);
        // Not even asked for: the store never heard of the key.
        Assert.DoesNotContain("secret", game.Lines("picture store"), StringComparison.Ordinal);

        pushed.confirmButtom.Press();
        Assert.True(ChallengeAnswer.ReadAccepted(friend.Hear(ChallengeAnswer.Accepted.Name)).Status);
    }

    /// <summary>A challenge that comes before the friend list (the lobby's first request of a start brings it)
    /// names its challenger once the list is in.</summary>
    [Fact]
    public void AChallengeBeforeTheFriendListNamesItsChallengerWhenTheListComes()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        // The home asks for the list too: every ask has had its answer before the list is dropped, or a late one
        // would bring the name back before the challenge comes.
        var list = FriendsAndLatest.Exchange;
        game.RealUntil(() => game.Count("Extension response called  " + list.Name)
            >= game.Count($"Sending {list.Command} {list.Name}"), "every friend list asked for");
        UI.friendsData = null;
        Challenge(friend, UI.user_id!);
        var popup = PopupOf(game, friend.UserId);
        Assert.Equal(NotificationPopup.UnknownFriend + NotificationPopup.Challenged, popup.messageText.Content);
        FriendsRequestHandler.UpdateFriendsAndGetLatest();
        game.RealUntil(() => popup.messageText.Content == FriendName + NotificationPopup.Challenged,
            "the challenger's name");
        Assert.False(popup.messageText.RichText);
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

    /// <summary>The server pushes a challenge to a friend in the lobby as well; the push, coming after the lobby's
    /// message, brings no second popup once the first was answered or put away.</summary>
    [Fact]
    public void APushOfAChallengeTheLobbyBroughtBringsNoSecondPopup()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        game.RealUntil(() => game.Server!.Database.Read(tx => tx.PushTokenOf(me)) != null, "the token");
        Challenge(friend, me);
        PopupOf(game, friend.UserId);
        InAppNotificationManager.Instance!.RemoveNotification(friend.UserId);
        game.RealUntil(() => game.Count(HeardAlready) == 1, "the challenge's push");
        game.Driver.Step(5);
        Assert.Empty(InAppNotificationManager.Instance!.currentNotifications);
    }

    const string HeardAlready = "The lobby brought this challenge already";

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

    /// <summary>The acceptance the friend hears while the game plays on.</summary>
    static ChallengeMessage HeardWhilePlaying(LobbyGame game, LobbyPlayer friend, string name)
    {
        game.RealUntil(() => friend.Hears(name, TimeSpan.FromMilliseconds(1)), name);
        return ChallengeAnswer.ReadAccepted(friend.Hear(name));
    }

    [Fact]
    public void AChallengeAgainFromANotificationChallengesItsSenderBack()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        game.GoPractice();
        IntentDataReceiver.Receive(null, new Penalty.Services.Push.LaunchIntent(Rules.Core.Json.Write(
            new IntentResponse { sender_user_id = friend.UserId, click_action = ClickActions.ChallengeAgain })));
        game.GoHome();
        game.RealUntil(() => friend.Hears(FriendChallenge.Exchange.Name, TimeSpan.FromMilliseconds(1)),
            "the challenge back");
        var heard = FriendChallenge.ReadReply(friend.Hear(FriendChallenge.Exchange.Name));
        Assert.True(heard.Status);
        Assert.Equal((UI.user_id, friend.UserId), (heard.InitiatorId, heard.ChallengedId));
        Assert.True(UI.isChallenger && UI.isFriendlyMatch);
        Assert.Equal(friend.UserId, UI.challengedPlayerID);
        Assert.Null(UI.IntentResponse);
    }

    /// <summary>Closes the game; the friend's list tells when the server has seen it go.</summary>
    static void CloseAndAwaitItsGoing(LobbyGame game, LobbyPlayer friend, string me)
    {
        game.CloseGame();
        AwaitStatus(friend, me, status => status == 2, "the server never saw the game go");
    }

    /// <summary>Asks the friend's list until <paramref name="me"/>'s status there is one <paramref name="wanted"/>
    /// takes, for half a minute at most.</summary>
    internal static void AwaitStatus(LobbyPlayer friend, string me, Func<int, bool> wanted, string failure)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!wanted(FriendsAvailability.ReadReply(friend.Ask(FriendsAvailability.Exchange,
                   FriendsAvailability.Request(friend.UserId))).Availability!.Single(a => a.userId == me)
                   .availibilityStatus))
        {
            Assert.True(DateTime.UtcNow < until, failure);
            Thread.Sleep(50);
        }
    }

    /// <summary>The game closed; a friend challenges, the challenge goes by push, and its Play starts the game
    /// again: the challenge is accepted once home has opened, and both are told of one room.</summary>
    [Fact]
    public void APlayFromANotificationOfAClosedGameStartsItAndAcceptsTheChallenge()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        game.RealUntil(() => game.Server!.Database.Read(tx => tx.PushTokenOf(me)) != null, "the token");
        var token = game.Server!.Database.Read(tx => tx.PushTokenOf(me))!;
        CloseAndAwaitItsGoing(game, friend, me);

        var told = Challenge(friend, me);
        Assert.True(told.Status);
        var (id, pushed) = Assert.Single(game.Server.Database.Write(tx => tx.TakePushes(token, 0,
            DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), 10)));
        var intent = Rules.Core.Json.Read<PushNotice>(pushed)!.intent!;
        Assert.Equal(told.Key, intent.challenge_key);
        intent.click_action = ClickActions.Play;
        var extras = new Penalty.Desktop.Options.LaunchCommandLine().Parse(["--extra",
            "notification_json_data=" + Rules.Core.Json.Write(intent), "--extra", "notification_id=" + id],
            Path.GetTempPath());
        ChallengeTestState.Reset();
        game.StartAgain(extras.Options!);

        var accepted = HeardWhilePlaying(game, friend, ChallengeAnswer.Accepted.Name);
        Assert.True(accepted.Status);
        Assert.Equal(told.Key, accepted.Key);
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        Assert.Equal((told.Key, friend.UserId, false), (UI.challengeKey, UI.challengeInitiatedID, UI.isChallenger));
    }

    /// <summary>The game closed; a friend challenges, and the next start hears it twice: from the mailbox, as a
    /// notice of the tray, and from the lobby, as a popup. The popup stands and the notice goes.</summary>
    [Fact]
    public void AChallengeToAClosedGameShowsOnceAtTheNextStart()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        game.World.TryService<Penalty.Services.Push.INotificationServices>()!.SetNotificationsEnabled(true);
        game.RealUntil(() => game.Server!.Database.Read(tx => tx.PushTokenOf(me)) != null, "the token");
        var token = game.Server!.Database.Read(tx => tx.PushTokenOf(me))!;
        CloseAndAwaitItsGoing(game, friend, me);
        var told = Challenge(friend, me);

        ChallengeTestState.Reset();
        game.StartAgain();
        PopupOf(game, friend.UserId);
        // The mailbox is read past the challenge's push once the game has taken it in.
        game.RealUntil(() => game.Server.Database.Read(tx => tx.Scalar(
            "SELECT COUNT(*) FROM push_mailbox WHERE token = $t", ("$t", token))) is 0L, "the push read");
        game.Driver.Step(10);
        var tray = game.World.TryService<Penalty.Services.Push.INotificationServices>()!;
        Assert.DoesNotContain(tray.Tray, n => n.intent?.challenge_key == told.Key);
        Assert.Null(game.World.Find<PushTray>()?.Shown);
    }

    /// <summary>Home again after practice, where the lobby was lost: a friend's challenge comes by push, and its
    /// acceptance waits for the lobby (which it asks to connect) on an object that outlives the popup. An answer
    /// whose time ran out meanwhile is not sent late.</summary>
    [Fact]
    public void AnAcceptanceWithTheLobbyDownWaitsForItAndOnlyAnswersInTimeGo()
    {
        var (game, friend) = AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        game.RealUntil(() => game.Server!.Database.Read(tx => tx.PushTokenOf(me)) != null, "the token");
        game.GoPractice();
        Penalty.Services.GameServer.GameServerConnection.Connection!.Disconnect();
        game.RealUntil(() => Penalty.Services.GameServer.GameServerConnection.Connection == null, "the lobby lost");
        game.GoHome();
        // The lobby's replies are read only when the test lets them in: it is down as long as the test needs.
        game.ReadsReplies = false;

        var told = Challenge(friend, me);
        Assert.True(told.Status);
        var popup = PopupOf(game, friend.UserId);
        Assert.Equal(NotificationPopup.NotificationType.CHALLENGED, popup.Type);
        var answers = ChallengeAnswers.Ensure(game.World);
        var late = false;
        answers.Send(ChallengeAnswer.Rejected.Name, 0.5, () => late = true);
        popup.confirmButtom.Press();
        InAppNotificationManager.Instance!.RemoveNotification(friend.UserId);
        game.Driver.Step(FramesPerSecond);
        Assert.False(popup.IsAlive);
        Assert.Equal(1, answers.Pending);
        Assert.Equal(1, game.Count(ChallengeAnswers.Expired));
        Assert.Equal(0, game.Count(AcceptedSent));

        game.ReadsReplies = true;
        var accepted = HeardWhilePlaying(game, friend, ChallengeAnswer.Accepted.Name);
        Assert.True(accepted.Status);
        Assert.Equal(told.Key, accepted.Key);
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING, "matchmaking");
        Assert.Equal(0, answers.Pending);
        Assert.False(late);
        Assert.Equal(0, game.Count(Rejected));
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
