using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.Push;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>Keeps the device's push token in the shared state and the stored settings, for the lobby to send.
/// The service's events may come on any thread; their work runs on the main thread.</summary>
public sealed class FirebaseMessaging : Singleton<FirebaseMessaging>
{
    IPushMessaging? push;

    protected override void Start()
    {
        if (World.TryService<IPushMessaging>() is not { } service) return;
        World.Log.Info("Checking the push service");
        var world = World;
        service.StartAsync().ContinueWith(done => world.MainThread.Enqueue(() =>
        {
            if (!done.IsCompletedSuccessfully || !done.Result)
            {
                world.Log.Error("The push service is not available");
                return;
            }
            push = service;
            service.TokenReceived += OnTokenReceived;
            service.MessageReceived += OnMessageReceived;
        }), TaskContinuationOptions.ExecuteSynchronously);
    }

    protected override void OnDestroy()
    {
        if (push is null) return;
        push.TokenReceived -= OnTokenReceived;
        push.MessageReceived -= OnMessageReceived;
    }

    void OnTokenReceived(string token) => World.MainThread.Enqueue(() =>
    {
        World.Log.Info("Received a push registration token");
        UI.fcmID = token;
        // The token lets anyone push to this device, so it is kept with the other secrets, not in the settings.
        Net.IdentityStore.Secrets(World)?.Write(PlayerPrefsConstant.FcmId, token);
        // Before the lobby has logged in it sends the token itself once it has.
        if (Services.GameServer.GameServerConnection.Connection?.CurrentZone == Net.LobbyConstants.UI_ZONE)
            Net.UILogin.Instance?.UpdateFCMId();
    });

    /// <summary>A message with the game in front: on the home screen, a friend's challenge popup for its sender,
    /// unless the lobby brought that challenge already (its popup may have been answered or put away since).
    /// </summary>
    void OnMessageReceived(string sender, IReadOnlyDictionary<string, string> data) =>
        World.MainThread.Enqueue(() =>
        {
            World.Log.Info("Received a new message from: " + sender);
            if (Ui.GameStartDependencyManager.Instance == null) return;
            if (!data.TryGetValue(Rules.Social.PushNotice.UserIdKey, out var challenger)) return;
            if (data.TryGetValue(Rules.Social.PushNotice.ChallengeKey, out var key) && UI.heardChallengeKeys.Contains(key))
            {
                World.Log.Info("The lobby brought this challenge already");
                return;
            }
            Social.InAppNotificationManager.Instance?.AddNotification(
                Social.NotificationPopup.NotificationType.CHALLENGED, challenger);
        });
}
