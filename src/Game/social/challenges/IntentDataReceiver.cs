using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Social;
using Penalty.Services.Push;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// Reads, once per run, the notification the game was started from: its challenge waits in the shared state for
/// the home screen, and the notification leaves the tray. A notification opened later, from the tray the start
/// shows or from a button of a notification the desktop showed, is handed in the same way.
/// </summary>
public sealed class IntentDataReceiver : Singleton<IntentDataReceiver>
{
    public const string JsonExtra = "notification_json_data";
    public const string IdExtra = "notification_id";

    INotificationServices? service;

    protected override void Start()
    {
        if (!Android.IsAndroid(World) || World.TryService<INotificationServices>() is not { } found) return;
        service = found;
        Receive(found, found.Launch);
        found.Opened += OnOpened;
    }

    protected override void OnDestroy()
    {
        if (service != null) service.Opened -= OnOpened;
    }

    void OnOpened(LaunchIntent launch)
    {
        var world = World;
        world.MainThread.Enqueue(() => Open(launch));
    }

    /// <summary>A notification opened while the game runs: at home its action runs now, elsewhere when home opens.
    /// </summary>
    public static void Open(LaunchIntent launch)
    {
        Receive(null, launch);
        if (UI.IntentResponse is { } intent) InAppNotificationManager.Instance?.RunClickAction(intent);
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
