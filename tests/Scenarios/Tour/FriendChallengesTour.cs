using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Social;
using Penalty.Services.Push;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>Friends' challenges at home: a notice that came while the game was away, the challenge popup of
/// each kind, the notification prompt and the notification settings it opens.</summary>
public class FriendChallengesTour
{
    /// <summary>A device whose tray holds one notice from a friend, with notifications off.</summary>
    sealed class TrayWithANotice : INotificationServices
    {
        /// <summary>
        /// Starts with one notice and only ever shrinks: Cancel empties it, and nothing adds to it.
        /// </summary>
        readonly List<PushNotice> tray =
        [
            new PushNotice
            {
                // The test cancels the notice by this same number.
                id = 7,
                sender = "friend-ray",
                title = "Friendly match",
                body = "Rival Ray has challenged you for a match.",
                intent = new IntentResponse { sender_user_id = "friend-ray", click_action = ClickActions.FriendChallenged },
                expiresAtMs = DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeMilliseconds(),
            },
        ];
        bool enabled;

        public event Action? SettingsRequested;
        public event Action<string>? NotificationButtonClicked;
        public event Action? TrayChanged;
        /// <summary>
        /// The empty accessors drop the handlers, so subscribers are accepted but never called.
        /// </summary>
        public event Action<LaunchIntent>? Opened { add { } remove { } }
        public LaunchIntent Launch => LaunchIntent.None;
        public IReadOnlyList<PushNotice> Tray => tray;
        public void RegisterToken(Action<string> receiveToken) { }
        public void UseServer(Uri server) { }
        public void SetAppInForeground(bool inFront) { }
        public bool AreNotificationsEnabled() => enabled;
        public void SetNotificationsEnabled(bool on) => enabled = on;
        /// <summary>
        /// Only raises the event: whoever listens opens the page, and the enabled flag stays as it
        /// was.
        /// </summary>
        public void OpenNotificationSettings() => SettingsRequested?.Invoke();

        public void Cancel(int notificationId)
        {
            // The id is not compared, as the tray holds one notice at most. The list is emptied
            // before the events, so a handler that reads Tray finds it empty.
            tray.Clear();
            TrayChanged?.Invoke();
            NotificationButtonClicked?.Invoke("");
        }

        public LaunchIntent Open(PushNotice notice, string clickAction)
        {
            // Opening a notice also takes it off the tray, so the same two events fire, and the
            // result carries no launch intent.
            Cancel((int)notice.id);
            return LaunchIntent.None;
        }
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void ChallengesAndNotifications() => Scenario.InWindow(game =>
    {
        // In the window, for the home's and the match's 3D scenes behind the interface; only the pictures are drawn.
        game.Draws = Tours.PicturesOnly;
        // Set before the walk to the home, so the home comes up with the notice already in the
        // tray.
        game.World.SetService<INotificationServices>(new TrayWithANotice());
        Practice.PracticeDriving.ToHome(game);
        // Both senders used by the popups below are entries here, under the same ids.
        DataManager.UIData.friendsData = new FriendsDetails(DataManager.UIData.user_id,
        [
            new FriendInfo((int)FriendCategory.FRIEND_REQUEST, 14, 0, "Rival Ray", "friend-ray", null),
            new FriendInfo((int)FriendCategory.FRIEND_REQUEST, 9, 0, "Mo_the_Wall", "friend-mo", null),
        ]);
        game.Until(() => game.Shows(PushTrayTexts.Title));
        game.Step(30);
        game.Screenshot("80-push-notice");

        game.World.TryService<INotificationServices>()!.Cancel(7);
        var manager = InAppNotificationManager.Instance!;
        manager.AddNotification(NotificationPopup.NotificationType.CHALLENGE_REQUEST, "friend-ray");
        game.Step(40);
        game.Screenshot("81-challenge-popup");
        manager.RemoveNotification("friend-ray");
        manager.AddNotification(NotificationPopup.NotificationType.CHALLENGED, "friend-mo");
        game.Step(5 * 60);
        game.Screenshot("82-challenge-popup-from-a-push");
        manager.RemoveNotification("friend-mo");

        // Both counters are written before the permission check is called.
        StoredSettings.Current.SetInt(PlayerPrefsConstant.SESSION_COUNT, 2);
        StoredSettings.Current.SetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT, 0);
        PermissionManager.Instance!.CheckSocialPermissions();
        // Other popups can stand before the prompt, so each round removes one and gives the screen
        // 30 frames to change. Twenty rounds is 600 frames at most. Running out does not fail
        // here; the tap on the prompt's button below still needs the prompt.
        for (var i = 0; i < 20 && !game.Shows(NotificationPermissionBase.Heading); i++)
        {
            if (game.Shows("DECLINE")) game.Tap("DECLINE");
            else if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
            game.Step(30);
        }
        game.Step(30);
        game.Screenshot("83-notification-prompt");
        game.Tap(NotificationPermissionBase.TurnOn);
        game.Until(() => game.World.Find<NotificationSettingsPage>() != null);
        game.Step(30);
        game.Screenshot("84-notification-settings");
    });

    static class PushTrayTexts
    {
        /// <summary>
        /// Must stay equal to the notice's title above, as the test waits for this text on the
        /// screen.
        /// </summary>
        public const string Title = "Friendly match";
    }
}
