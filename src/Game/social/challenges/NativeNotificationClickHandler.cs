using Penalty.Rules.Social;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

/// <summary>
/// What a notification's tap would open, for a notification service that asks the game: the game itself, started
/// with the tapped notification's data. Nothing in the game registers it yet.
/// </summary>
public sealed class NativeNotificationClickHandler
{
    public LaunchIntent OnNotificationClick(string json)
    {
        NotificationData? data = null;
        try
        {
            data = Rules.Core.Json.Read<NotificationData>(json);
        }
        catch (System.Text.Json.JsonException)
        {
        }
        NativeReceiver.OnNotificationClick(data);
        Core.GameLog.Info("Notification clicked: " + json);
        return LaunchIntent.None;
    }
}

/// <summary>Where the notification service reports taps; it only logs them.</summary>
public static class NativeReceiver
{
    public static void OnNotificationClick(NotificationData? data) =>
        Core.GameLog.Info("Notification of " + data?.sender_user_id + ": " + data?.click_Action);
}
