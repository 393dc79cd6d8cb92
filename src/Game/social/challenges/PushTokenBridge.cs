using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services;
using Penalty.Services.GameServer;
using Penalty.Services.Push;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// Registers the device with its notification service for the push token, points the service at the game
/// server's mailbox, and tells it whether the game is in front: a pause (the window minimised) sends messages to
/// the desktop's notifications instead. It opens the notification settings when the service asks. Lasts for the
/// run.
/// </summary>
public sealed class PushTokenBridge : Singleton<PushTokenBridge>
{
    public const string CallbackName = "ReceiveToken";

    INotificationServices? notifications;

    /// <summary>At start rather than creation: the device's services are in the world by then.</summary>
    protected override void Start()
    {
        if (!Android.IsAndroid(World) || World.TryService<INotificationServices>() is not { } service) return;
        notifications = service;
        if (LobbyEndpoint.Settings(World, () => null) is { } settings) service.UseServer(settings.HttpUri);
        var world = World;
        service.RegisterToken(token => world.MainThread.Enqueue(() => ReceiveToken(token)));
        World.PauseChanged += OnPause;
        service.SettingsRequested += OnSettings;
    }

    protected override void OnDestroy()
    {
        if (notifications == null) return;
        World.PauseChanged -= OnPause;
        notifications.SettingsRequested -= OnSettings;
    }

    /// <summary>The notification service's settings are the game's own page.</summary>
    void OnSettings()
    {
        var world = World;
        world.MainThread.Enqueue(() => NotificationSettingsPage.Open(world));
    }

    void OnPause(bool paused) => notifications?.SetAppInForeground(!paused);

    public void ReceiveToken(string token)
    {
        UI.fcmID = token;
        if (GameServerConnection.Connection?.CurrentZone == LobbyConstants.UI_ZONE) UILogin.Instance?.UpdateFCMId();
    }
}

/// <summary>Whether the device reports itself as the platform whose notification library the game uses.</summary>
static class Android
{
    public static bool IsAndroid(World world) =>
        (world.TryService<IDevice>()?.Platform ?? DevicePlatform.Android) == DevicePlatform.Android;
}
