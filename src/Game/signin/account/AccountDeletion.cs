using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// Deleting the account for good. The request goes to the server over the lobby connection, which is opened
/// first when there is none; only the server's confirmation removes the account from the device: the stored
/// settings, the account and currency files and the other caches, the sealed secrets and the picture status, and
/// the player is signed out and starts again as a new player. Without a confirmation in time nothing is removed
/// and the caller hears of the failure.
/// </summary>
public static class AccountDeletion
{
    public const string RequestName = "delete_profile";
    public const double AnswerSeconds = 12;

    static Action? pendingFailure;
    static Routine? waiting;

    public static bool Pending => pendingFailure != null;

    public static void Request(World world, Action failed)
    {
        if (Pending || UILogin.Instance is not { } login)
        {
            if (!Pending) failed();
            return;
        }
        pendingFailure = failed;
        waiting = login.StartRoutine(SendWhenConnected(world, login));
    }

    static IEnumerator SendWhenConnected(World world, UILogin login)
    {
        var deadline = world.Time.RealNow + AnswerSeconds;
        if (!LobbyReady) login.Initialize();
        while (!LobbyReady && world.Time.RealNow < deadline) yield return null;
        if (LobbyReady) RequestHandlerManager.SendRequest(RequestName);
        while (Pending && world.Time.RealNow < deadline) yield return null;
        if (!Pending) yield break;
        world.Log.Warn("The account deletion was not confirmed; nothing was removed");
        var failed = pendingFailure;
        pendingFailure = null;
        failed?.Invoke();
    }

    static bool LobbyReady => GameServerConnection.Connection?.CurrentZone == LobbyConstants.UI_ZONE
                              && UILogin.Instance is { isConnected: true };

    /// <summary>The server has deleted the account: now it goes from the device too.</summary>
    public static void Confirmed(World world)
    {
        pendingFailure = null;
        if (waiting is { } routine) UILogin.Instance?.StopRoutine(routine);
        waiting = null;
        world.Log.Info("The account was deleted on the server");
        world.TryService<IIdentityService>()?.SignOut();
        if (GameServerConnection.Connection is { } client)
        {
            client.RemoveAllEventListeners();
            client.Disconnect();
            GameServerConnection.Connection = null;
            // The new player's home opens a lobby of its own; the old client is not one still being opened.
            UILogin.Instance?.LetGo(client);
        }
        ForgetOnDevice(world);
        GameSceneManager.Instance?.LoadLoadingScene();
    }

    /// <summary>Everything the device keeps of the account.</summary>
    public static void ForgetOnDevice(World world)
    {
        StoredSettings.Current.DeleteAll();
        StoredSettings.Current.Save();
        if (IdentityStore.Secrets(world) is { } secrets)
            foreach (var key in new[] { IdentityStore.GuestKey, IdentityStore.SocialKey, PlayerPrefsConstant.FBImgURL })
            {
                try
                {
                    secrets.Write(key, "");
                }
                catch (IOException e)
                {
                    // Held by another program just now: the rest still goes, and the token left behind proves
                    // nothing any more, since the server ended the identity; the next start drops it when the
                    // server refuses it.
                    world.Log.Warn("The stored identity could not be removed: " + e.Message);
                }
            }
        world.TryService<LobbySignIn>()?.Switch(IdentityStore.For(world, social: false)!);
        if (world.TryService<BootSettings>()?.DataFolder is { } folder)
            foreach (var name in new[]
                     {
                         LocalDataConstants.USER_DETAILS_DATA_JSON, LocalDataConstants.USER_CURRENCY_DATA_JSON,
                         LocalDataConstants.SERVER_EXTRA_DATA_JSON, LocalDataConstants.CUSTOMISATION_DATA_JSON,
                         LocalDataConstants.SHOP_DATA_JSON, LocalDataConstants.USER_GAME_START_DATA_JSON,
                         LocalDataConstants.USER_KIT_DATA_JSON, LocalDataConstants.USER_BALL_DATA_JSON,
                     })
                File.Delete(Path.Combine(folder, name));
        S3ProfileImageManager.Instance?.ResetStatus();
        UI.playerProfile = null;
        UI.isProfilePicUpdated = false;
        UI.playerDetails = new Rules.Core.UserDetails();
        UI.user_id = UI.guest_userId = UI.PName = UI.PimageUrl = null;
    }
}
