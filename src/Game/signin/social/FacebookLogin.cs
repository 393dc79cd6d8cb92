using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Social.Links;
using Penalty.Services;
using Penalty.Services.Identity;
using Penalty.Services.Social;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The social login and logout. A login opens the social login's dialog, signs in to the identity service with
/// the account's access token, keeps the social player's identity, name and picture, and starts the game again on
/// that player; a logout goes back to the guest. The guest and the social player are two game players with
/// identities of their own, so neither ever sees the other's account; and every device that logs in with the same
/// social account reaches the same game player.
/// </summary>
public sealed class FacebookLogin : Singleton<FacebookLogin>
{
    public const string PictureQuery = "?height=500&access_token=";

    /// <summary>Set by a login or logout: the next start-up makes no name entry for the player it switched to.
    /// </summary>
    public const string SwitchedKey = "account_switched";

    const int On = 1;

    /// <summary>The app event that tells the social network the app has opened.</summary>
    public const string AppActivated = "activate_app";

    Action<bool>? loginCallBack;

    protected override void Start() => Ads.AdServices.Of(World).Attribution.LogAppEvent(AppActivated, 0);

    /// <summary>Logs out when the social login is on, and opens the login otherwise. A given callback replaces
    /// the one before; it hears whether a login went through, but not after a logout or a cancelled dialog.
    /// </summary>
    public void FBlogin(Action<bool>? callBack = null)
    {
        if (callBack != null) loginCallBack = callBack;
        var stored = StoredSettings.Current;
        stored.SetInt("daily_reward_day", -1);
        stored.SetInt("daily_reward_enabled", 1);
        if (stored.GetInt(Prefs.FBLogin) == On)
        {
            Logout();
            return;
        }
        if (DependencyManager.instance is not { } layer)
        {
            World.Log.Warn("No popup layer for the social login");
            return;
        }
        var dialog = layer.Open(SocialLoginLayout.Build(), canClose: false).Require<SocialLoginDialog>();
        dialog.Answered = AuthCallback;
    }

    void Logout()
    {
        RequestHandlerManager.SendRequest("facebook_logout");
        ResetPlayerPrefs();
        World.TryService<IIdentityService>()?.SignOut();
        IdentityStore.For(World, social: true)?.Clear();
        SetGameModes();
        ClearData();
        var stored = StoredSettings.Current;
        UI.user_id = stored.GetString(Prefs.GuestUserID);
        stored.SetString(Prefs.UserID, UI.user_id);
        stored.SetInt(Prefs.FBLogin, 0);
        stored.SetInt(SwitchedKey, 1);
        SwitchIdentity(social: false);
        GameSceneManager.Instance?.LoadLoadingScene();
        World.Log.Info("Successfully logged out. Now logging another user in");
        // The lobby connection proves the social player: it is replaced by the guest's, never kept.
        UILogin.Instance?.Logout();
    }

    public void ResetPlayerPrefs()
    {
        var stored = StoredSettings.Current;
        stored.SetInt(Prefs.FBLogin, 0);
        stored.SetString(Prefs.UserID, "");
        stored.SetString(Prefs.FBUserName, "");
        SignInKeys.PictureAddress = "";
        stored.SetString(Prefs.ImageTexture, "");
        stored.SetString(Prefs.GuestUserID, UI.guest_userId ?? "");
    }

    /// <summary>The dialog's answer: none when the player cancelled it.</summary>
    public void AuthCallback(SocialSession? session)
    {
        if (session == null)
        {
            World.Log.Info("User cancelled login");
            StoredSettings.Current.SetInt(Prefs.FBLogin, 0);
            return;
        }
        World.Log.Info("Social user " + session.SocialId);
        if (SocialLoginDialog.Client(World) is not { } client)
        {
            Failed("the game is offline");
            return;
        }
        var world = World;
        // The guest's own token goes along: a new account plays on as this guest, with their friends and all.
        var guestToken = IdentityStore.For(World, social: false)?.Load()?.Token;
        client.SignInToGameAsync(session.AccessToken, guestToken).ContinueWith(task => world.MainThread.Enqueue(() =>
        {
            if (!IsAlive) return;
            if (task.IsCanceled) Failed("the sign-in was cancelled");
            else if (!task.IsCompletedSuccessfully || task.Result is not { } identity) Failed("the server refused it");
            else SignedIn(session, identity);
        }), TaskScheduler.Default);
    }

    void Failed(string why)
    {
        World.Log.Error("The sign-in with the social account failed: " + why);
        loginCallBack?.Invoke(false);
    }

    void SignedIn(SocialSession session, SocialIdentity identity)
    {
        SetGameModes();
        GetProfileData(session, identity);
        var stored = StoredSettings.Current;
        stored.SetInt(Prefs.FBLogin, On);
        stored.SetInt(SwitchedKey, 1);
        ClearData();
        RequestHandlerManager.SendRequest("fb_login");
        SwitchIdentity(social: true);
        GameSceneManager.Instance?.LoadLoadingScene();
        World.Log.Info($"User signed in successfully: {identity.DisplayName} ({identity.Credential.UserId})");
        loginCallBack?.Invoke(true);
        UILogin.Instance?.Logout();
    }

    /// <summary>Keeps the social player's identity, name and picture address; the address carries the access
    /// token, so it goes to the protected storage only, and the display name is stored for the next start.</summary>
    public void GetProfileData(SocialSession session, SocialIdentity identity)
    {
        var stored = StoredSettings.Current;
        stored.SetString(Prefs.GuestUserID, UI.user_id ?? "");
        UI.guest_userId = UI.user_id;
        var userId = identity.Credential.UserId;
        UI.PimageUrl = identity.PhotoUrl + PictureQuery + session.AccessToken;
        UI.PName = identity.DisplayName;
        UI.playerDetails.userName = identity.DisplayName;
        UI.user_id = userId;
        UI.playerDetails.userId = userId;
        stored.SetString(Prefs.UserID, userId);
        stored.SetString(Prefs.FBUserName, identity.DisplayName);
        SignInKeys.PictureAddress = UI.PimageUrl;
        IdentityStore.For(World, social: true)?.Save(identity.Credential);
        if (S3ProfileImageManager.Instance is { } pictures)
        {
            // The picture status belongs to the player left behind; the social player's picture comes over anew.
            pictures.ResetStatus();
            stored.SetInt(Prefs.ProfileStatus, (int)ProfileType.Default);
            stored.SetInt(Prefs.UploadedImageS3, 0);
            pictures.StartRoutine(pictures.FetchFacebookProfile());
        }
    }

    /// <summary>Invites friends with an app request that carries an invitation link.</summary>
    public void SendAppRequest()
    {
        if (Social.DynamicLink.Instance is { } links)
            StartRoutine(links.CreateInviteLink(SendURL, InviteLink.SocialNetworkSource));
        else SendURL("");
    }

    /// <summary>The app request itself, with the link as its message and nobody chosen yet: on the desktop the
    /// request's text is shown and put on the clipboard, for the player to send to whoever they like.</summary>
    public void SendURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            World.Log.Warn("String is empty for dynamic link");
            return;
        }
        LastRequest = url;
        var share = World.TryService<IShare>();
        share?.Share(AppRequestTitle, url);
        World.Log.Info("App request result: " + (share != null ? "{\"shown\":true,\"to\":[]}" : "{\"shown\":false}"));
    }

    public const string AppRequestTitle = "Invite friends to Penalty Duel";

    /// <summary>The message of the last app request sent.</summary>
    public string? LastRequest { get; private set; }

    /// <summary>Whether the social login is on and holds its signed-in account on this device; a credential left
    /// behind by an earlier login does not count.</summary>
    public static bool IsLoggedIn(World world) => StoredSettings.Current.GetInt(Prefs.FBLogin) == On &&
        IdentityStore.For(world, social: true)?.Load() is not null;

    /// <summary>A start-up or lobby login while the social login holds an account tells the server of the link
    /// (sent only while a lobby connection is open) and keeps the social identity's keys.</summary>
    public static void KeepSocialLogin(World world)
    {
        if (!IsLoggedIn(world)) return;
        RequestHandlerManager.SendRequest("fb_login");
        var stored = StoredSettings.Current;
        stored.SetInt(Prefs.FBLogin, On);
        // An offline start signs nobody in: what is unset there is never stored over what the login kept.
        if (!string.IsNullOrEmpty(UI.PName)) stored.SetString(Prefs.FBUserName, UI.PName);
        if (!string.IsNullOrEmpty(UI.PimageUrl)) SignInKeys.PictureAddress = UI.PimageUrl;
    }

    /// <summary>A picture address as it may leave the device: without the access token it carries. The lobby's
    /// "fb_login" sends this, never the address itself.</summary>
    public static string WithoutToken(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        var token = address.IndexOf("access_token=", StringComparison.Ordinal);
        return token < 0 ? address : address[..token].TrimEnd('&', '?');
    }

    static void SetGameModes()
    {
        var stored = StoredSettings.Current;
        for (var i = 0; i < Prefs.GAME_MODES.Count; i++) stored.SetInt(Prefs.GAME_MODES[i], i == 0 ? 1 : 0);
    }

    public static void ClearData()
    {
        UI.playerProfile = null;
        UI.isProfilePicUpdated = false;
        UI.leagueNameList = null;
        UI.colorCodeList = null;
        UI.challengesObjectList = null;
        UI.newLeagueIndex = 0;
        UI.oldLeagueIndex = 0;
    }

    void SwitchIdentity(bool social)
    {
        if (LobbySignIn.For(World) is { } signIn && IdentityStore.For(World, social) is { } store) signIn.Switch(store);
        if (!social && S3ProfileImageManager.Instance is { } pictures)
        {
            pictures.ResetStatus();
            StoredSettings.Current.SetInt(Prefs.ProfileStatus, (int)ProfileType.Default);
            StoredSettings.Current.SetInt(Prefs.UploadedImageS3, 0);
        }
    }
}
