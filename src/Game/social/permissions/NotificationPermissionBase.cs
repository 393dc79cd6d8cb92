using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

/// <summary>
/// Asks a player whose notifications are off to turn them on, so that friends' challenges reach a closed game.
/// Each answer counts, and after two it is never asked again; an iPhone is never asked. Every way of closing,
/// its scene going too, counts as closing and lets the home popup queue go on, once.
/// </summary>
public sealed class NotificationPermissionBase : PermissionBase
{
    public const string Heading = "Turn On Notifications";
    public const string Description =
        "Zentrik would like to send you notifications of match requests, friend notifications etc.";
    public const string TurnOn = "Turn on Notifications";
    public const int MaxAnswers = 2;

    static Settings Stored => StoredSettings.Current;

    static World? World => Engine.World.Current;

    public override bool CanShowPopup()
    {
        if (Stored.GetInt(PlayerPrefsConstant.SESSION_COUNT) < 1) return false;
        if (World?.TryService<IDevice>()?.Platform == DevicePlatform.IPhone) return false;
        if (Stored.GetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT) > MaxAnswers - 1) return false;
        return !NotificationsEnabled();
    }

    /// <summary>Asked each time, so a player who turned them on elsewhere is not asked.</summary>
    static bool NotificationsEnabled() =>
        Android.IsAndroid(World!) && World?.TryService<INotificationServices>()?.AreNotificationsEnabled() == true;

    public override UiTemplate? GetPopupCategory() => GenericPopupManager.GetGenericPopup();

    public override void SetPopup(Node popup)
    {
        var queued = NotificationManager.Tie(popup);
        var answered = false;
        void Closed()
        {
            if (answered) return;
            answered = true;
            Count();
            FirebaseUtils.DeviceEvents.NotificationPermissionEvent(false);
            DependencyManager.instance?.ClosePopup(popup);
            queued.Release();
        }
        popup.Add(new DismissAsClose { Close = Closed });
        // A prompt that goes unanswered with its scene (a challenge accepted, a match found) was closed as well.
        queued.Gone += () =>
        {
            if (answered) return;
            answered = true;
            Count();
        };
        GenericPopupManager.PopupBasicBuilder(popup)
            .SetHeading(Heading)
            .SetDescription(Description)
            .OnClose(Closed)
            .SetSingleLongButton(TurnOn, GenericPopupBasicBuilder.ButtonState.ORANGE, () =>
            {
                if (answered) return;
                answered = true;
                Count();
                GameLog.Info("Turning on Notifications");
                if (Android.IsAndroid(World!)) World?.TryService<INotificationServices>()?.OpenNotificationSettings();
                FirebaseUtils.DeviceEvents.NotificationPermissionEvent(true);
                manager.ShowNext();
                DependencyManager.instance?.ClosePopup(popup);
                queued.Release();
            });
    }

    static void Count() => Stored.SetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT,
        Stored.GetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT) + 1);

    /// <summary>A tap beside the popup or the back key closes it the way its close button does.</summary>
    sealed class DismissAsClose : Component, IPopupDismissHandler
    {
        public required Action Close { get; init; }

        public void OnDismissRequested() => Close();
    }
}
