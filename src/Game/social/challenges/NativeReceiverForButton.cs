/*
 * Subscribes to the notification service's button event at start, passes each report to the
 * world's main thread, and there reads the JSON only to log its sender and action.
 */
using Penalty.Engine;
using Penalty.Rules.Social;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

/// <summary>Hears the buttons of notifications pressed while the game runs, and logs what they carried.</summary>
public sealed class NativeReceiverForButton : Component
{
    public const string CallbackName = "OnNotificationButtonClick";

    INotificationServices? service;

    protected override void Start()
    {
        if (!Android.IsAndroid(World) || World.TryService<INotificationServices>() is not { } found) return;
        service = found;
        found.NotificationButtonClicked += Received;
    }

    protected override void OnDestroy()
    {
        // The field is set only where Start subscribed, so a component that found no service has
        // nothing to undo.
        if (service != null) service.NotificationButtonClicked -= Received;
    }

    void Received(string json)
    {
        var world = World;
        world.MainThread.Enqueue(() => OnNotificationButtonClick(json));
    }

    public void OnNotificationButtonClick(string json)
    {
        World.Log.Info("Notification button: " + json);
        // Malformed JSON leaves this null, and the last log line then prints blanks for sender and
        // action instead of throwing.
        NotificationData? data = null;
        try
        {
            data = Rules.Core.Json.Read<NotificationData>(json);
        }
        catch (System.Text.Json.JsonException)
        {
        }
        World.Log.Info("Notification from " + data?.sender_user_id + ", action " + data?.click_Action);
    }
}
