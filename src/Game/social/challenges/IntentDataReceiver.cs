using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Social;
using Penalty.Services.Push;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// Reads, once per run, the notification the game was started from: its challenge waits in the shared state for
/// the home screen, and the notification leaves the tray. A notification opened later, from the tray the start
/// shows, is handed in the same way.
/// </summary>
public sealed class IntentDataReceiver : Singleton<IntentDataReceiver>
{
    public const string JsonExtra = "notification_json_data";
    public const string IdExtra = "notification_id";

    protected override void Start()
    {
        if (!Android.IsAndroid(World) || World.TryService<INotificationServices>() is not { } service) return;
        Receive(service, service.Launch);
    }

    /// <summary>Takes a start's extras: the id cancels its notification, the text becomes the pending challenge.
    /// </summary>
    public static void Receive(INotificationServices? service, LaunchIntent launch)
    {
        if (launch.NotificationId != -1) service?.Cancel(launch.NotificationId);
        if (launch.NotificationJsonData is not { Length: > 0 } json) return;
        try
        {
            if (Rules.Core.Json.Read<IntentResponse>(json) is { } intent) UI.IntentResponse = intent;
        }
        catch (System.Text.Json.JsonException)
        {
            GameLog.Warn("The notification's data does not read");
        }
    }
}
