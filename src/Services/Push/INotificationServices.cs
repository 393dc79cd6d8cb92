using Penalty.Rules.Social;

namespace Penalty.Services.Push;

/// <summary>How the game was started from a notification: its challenge as JSON and the notification's id, -1
/// for none.</summary>
public sealed record LaunchIntent(string? NotificationJsonData, int NotificationId = -1)
{
    public static readonly LaunchIntent None = new((string?)null);
}

/// <summary>
/// The device's notifications as the game sees them: registering for the push token, whether the game is in front,
/// the notifications shown while it is not, whether the player allows them, and the notification a start came
/// from. On the desktop a notification that arrived while the game was closed waits in <see cref="Tray"/> until
/// the player opens or dismisses it.
/// </summary>
public interface INotificationServices
{
    /// <summary>Asks for the push token; <paramref name="receiveToken"/> hears it later, off the caller's thread.
    /// </summary>
    void RegisterToken(Action<string> receiveToken);

    /// <summary>Where the push mailbox is: the game server's plain HTTP address.</summary>
    void UseServer(Uri server);

    /// <summary>Messages go to the game in front, or become notifications behind it.</summary>
    void SetAppInForeground(bool inFront);

    void Cancel(int notificationId);

    bool AreNotificationsEnabled();

    void SetNotificationsEnabled(bool enabled);

    /// <summary>Opens the notification settings; on the desktop the game's own page, which
    /// <see cref="SettingsRequested"/> asks for.</summary>
    void OpenNotificationSettings();

    event Action? SettingsRequested;

    /// <summary>The notification this start came from, read once at start.</summary>
    LaunchIntent Launch { get; }

    /// <summary>A notification's button was pressed while the game ran, with its <see cref="NotificationData"/>
    /// as JSON; off the main thread.</summary>
    event Action<string>? NotificationButtonClicked;

    /// <summary>An action of a notification the desktop showed was chosen: the notification is opened as
    /// <see cref="Open"/> does, and the game is to come to the front and act on it; off the main thread.</summary>
    event Action<LaunchIntent>? Opened;

    /// <summary>Notifications waiting for the player, oldest first.</summary>
    IReadOnlyList<PushNotice> Tray { get; }

    /// <summary>The tray changed; off the main thread.</summary>
    event Action? TrayChanged;

    /// <summary>The player pressed <paramref name="clickAction"/> on a waiting notification: it leaves the tray,
    /// and the game is to act as if started from it.</summary>
    LaunchIntent Open(PushNotice notice, string clickAction);
}
