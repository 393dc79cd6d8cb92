using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services.Identity;
using Events = Penalty.Game.Core.FirebaseUtilsUI.LoadingScreenEvents;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// Signs the player in and fills the identity of the shared client state: a stored social login is restored from
/// the stored keys, a stored guest id is used again, and otherwise the identity service makes a new anonymous
/// player. Every continuation comes back on the main thread. One object serves one sign-in.
/// </summary>
public sealed class FirebaseLogin
{
    const int SocialLoginOn = 1;

    /// <summary>Raised once, on the main thread, when the identity is filled.</summary>
    public event Action? FirebaseFinished;

    /// <summary>Raised once, on the main thread, when the service cannot start or the sign-in is cancelled or
    /// fails; the start-up cannot go on without it.</summary>
    public event Action? FirebaseFailed;

    /// <summary>Starts the sign-in; returns at once.</summary>
    public void AnonymousLogin()
    {
        var world = World.Current ?? throw new InvalidOperationException("Sign-in needs a running world");
        var identity = world.TryService<IIdentityService>() ?? ServerIdentity(world);
        if (identity is null)
        {
            NotStarted(world);
            return;
        }
        OnMain(world, identity.StartAsync(), started =>
        {
            if (started is not true)
            {
                NotStarted(world);
                return;
            }
            Events.FirebaseInitalizeEvent(1);
            world.Log.Info("Identity service started");
            Choose(world, identity);
        });
    }

    void Choose(World world, IIdentityService identity)
    {
        var stored = StoredSettings.Current;
        if (stored.GetInt(Prefs.FBLogin) == SocialLoginOn)
        {
            FaceBookUserLogin();
            return;
        }
        var guestStore = IdentityStore.For(world, social: false);
        var before = guestStore?.Load();
        var guest = stored.GetString(Prefs.GuestUserID);
        switch (Recover(guest, before?.UserId))
        {
            case GuestRecovery.Lost:
                world.Log.Warn("No stored identity proves guest " + guest);
                IdentityLossNotice.Tell(stored, guest);
                GuestLogin(guest);
                StartRemoteConfig(world);
                return;
            case GuestRecovery.Known:
                GuestLogin(guest);
                StartRemoteConfig(world);
                return;
            case GuestRecovery.FromToken:
                // The settings were lost, the token was not: the player goes on as who the token says, and the
                // token is never written over by a new player.
                world.Log.Warn("The settings had no guest id; the stored identity " + before!.UserId + " is used");
                GuestLogin(before.UserId);
                StartRemoteConfig(world);
                return;
        }
        // Nothing to recover from, yet files that held a player are there and do not read: the player is told.
        var files = IdentityStore.Secrets(world) as Services.Desktop.FileSecretStore;
        if (stored.StartedFromDamage || files is { Unreadable: true })
        {
            world.Log.Warn("The stored player does not read; a new one is made");
            // Named by the files as they are, so that files lost again after a new player was kept are told again.
            IdentityLossNotice.Tell(stored, UnreadableMark + ":" + files?.Fingerprint);
        }
        identity.SignOut();
        var signIn = identity.SignInAnonymouslyAsync();
        // A new player's remote configuration is on its way before the sign-in answers.
        StartRemoteConfig(world);
        signIn.ContinueWith(done => world.MainThread.Enqueue(() =>
        {
            if (done.IsCompletedSuccessfully && done.Result is { UserId.Length: > 0 } signedIn)
            {
                // The lobby proves the stored identity, so the guest id and the lobby's user are one player. When
                // the lobby stored a new player of its own meanwhile, that one stays and this one is dropped.
                if (guestStore?.Load() is { } meanwhile && meanwhile != before)
                {
                    world.Log.Info("A player was stored during the sign-in; using " + meanwhile.UserId);
                    GuestLogin(meanwhile.UserId);
                    return;
                }
                guestStore?.Save(signedIn);
                GuestLogin(signedIn.UserId);
                return;
            }
            Events.FirebaseFinishEvent(0);
            world.Log.Error(done.IsCanceled ? "Anonymous sign-in was cancelled"
                : "Anonymous sign-in failed: " + (done.Exception?.GetBaseException().Message ?? "no player was made"));
            FirebaseFailed.SafeInvoke();
        }), TaskContinuationOptions.ExecuteSynchronously);
    }

    public enum GuestRecovery { New, Known, FromToken, Lost }

    /// <summary>The loss told of when the stored files no longer read and no guest id is left to name it.</summary>
    const string UnreadableMark = "unreadable";

    /// <summary>What the start makes of the guest id its settings hold and the user id of the stored token (either
    /// may be gone): the one player both name, the token's player when the settings lost theirs, an id no token
    /// proves, or a new player when there is neither.</summary>
    public static GuestRecovery Recover(string settingsGuest, string? tokenUser) =>
        (settingsGuest.Length > 0, string.IsNullOrEmpty(tokenUser)) switch
        {
            (true, false) when tokenUser == settingsGuest => GuestRecovery.Known,
            (true, _) => GuestRecovery.Lost,
            (false, false) => GuestRecovery.FromToken,
            (false, true) => GuestRecovery.New,
        };

    /// <summary>The guest path's last step: the id is the player's user and guest id.</summary>
    public void GuestLogin(string userID)
    {
        StoredSettings.Current.SetString(Prefs.GuestUserID, userID);
        UI.PName = Utils.GuestName(userID);
        UI.user_id = userID;
        UI.PimageUrl = "";
        UI.guest_userId = userID;
        World.Current?.Log.Info("User id is " + userID);
        Events.FirebaseFinishEvent(1);
        FirebaseFinished.SafeInvoke();
    }

    /// <summary>The guest and anonymous paths refresh the remote configuration; a stored social login keeps its
    /// copy.</summary>
    static void StartRemoteConfig(World world) => new Ads.RemoteConfigManager().InitializeRemoteConfig(world);

    /// <summary>The stored social path: the identity of the last social login, as it was stored.</summary>
    public void FaceBookUserLogin()
    {
        var stored = StoredSettings.Current;
        UI.user_id = stored.GetString(Prefs.UserID);
        UI.PName = stored.GetString(Prefs.FBUserName);
        UI.PimageUrl = SignInKeys.PictureAddress;
        UI.guest_userId = stored.GetString(Prefs.GuestUserID);
        Events.FirebaseFinishEvent(1);
        FirebaseFinished.SafeInvoke();
    }

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The identity route of this run's game server, kept as a service; none when the game runs without
    /// any connection.</summary>
    static IIdentityService? ServerIdentity(World world)
    {
        if (LobbyEndpoint.SecretsAddress(world) is not { } address) return null;
        var http = Services.GameServer.GameServerSettings.For(address, () => null).HttpUri;
        var service = new ServerIdentityService(new IdentityClient(Http, http));
        world.SetService<IIdentityService>(service);
        return service;
    }

    void NotStarted(World world)
    {
        world.Log.Error("The identity service failed to start");
        Events.FirebaseInitalizeEvent(0);
        FirebaseFailed.SafeInvoke();
    }

    /// <summary>Runs <paramref name="then"/> on the main thread once the task ends; a cancelled or failed task
    /// gives the default value.</summary>
    static void OnMain<T>(World world, Task<T> task, Action<T?> then) =>
        task.ContinueWith(done =>
        {
            var value = done.IsCompletedSuccessfully ? done.Result : default;
            world.MainThread.Enqueue(() => then(value));
        }, TaskContinuationOptions.ExecuteSynchronously);
}
