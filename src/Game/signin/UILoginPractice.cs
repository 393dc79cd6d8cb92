using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Events = Penalty.Game.Core.FirebaseUtilsUI.LoadingScreenEvents;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The loading scene's start-up, offline first: without a network a new installation waits on the no-internet
/// panel and a returning player goes on with what the device holds; with one the player is signed in first.
/// Then the cached account is loaded, or a first one made, and the player goes home, or to name entry when new.
/// No game-server connection is opened here.
/// </summary>
public sealed class UILoginPractice : Singleton<UILoginPractice>, ILoginManager, ILoadingSceneLogin
{
    const double ReloadWaitSeconds = 1;

    FirebaseLogin? firebaseLogin;

    /// <summary>What the loading canvas hears; this controller raises only a successful login.</summary>
    public event Action<LOGIN_RESULT>? loginEvent;

    public bool isConnected { get; private set; }

    /// <summary>Never changed here; only reported to analytics.</summary>
    public int retryCount { get; private set; }

    protected override void OnRegistered() => Events.StartLoadTime();

    public void Initialize()
    {
        var reachable = Utils.InternetAvailabe();
        var guest = StoredSettings.Current.GetString(Prefs.GuestUserID);
        if (!reachable && guest.Length == 0)
        {
            LoadingDependencyManager.Instance?.canvasManager?.NoInternet();
            World.Log.Info("Practice Game New user internet not available");
            return;
        }
        if (reachable)
        {
            World.Log.Info("Practice Game Old user internet available");
            var login = firebaseLogin = new FirebaseLogin();
            login.FirebaseFinished += AttemptConnection;
            login.FirebaseFailed += OnSignInFailed;
            login.AnonymousLogin();
            return;
        }
        World.Log.Info("Practice Game Old user internet not available");
        // No sign-in runs offline: the ids are the ones the last start stored.
        UI.user_id = StoredSettings.Current.GetString(Prefs.UserID) is { Length: > 0 } user ? user : guest;
        UI.guest_userId = guest;
        LoginEssentials();
    }

    public void AttemptConnection()
    {
        if (firebaseLogin is null) return;
        Drop(firebaseLogin);
        loginEvent.SafeInvoke(LOGIN_RESULT.SUCCESSFUL_LOGIN);
        LoginEssentials();
    }

    public void ResetNetworkLogin() { }

    public void OnHomeLoaded() { }

    public void LoginEssentials()
    {
        isConnected = true;
        UI.isSlowInternet = false;
        StartRoutine(WaitToReload());
    }

    public IEnumerator WaitToReload()
    {
        yield return Wait.Seconds(ReloadWaitSeconds);
        if (GameSceneManager.Instance?.ActiveScene != Scenes.LOADING)
        {
            Events.LoginEssentialEvent(retryCount, 0);
            yield break;
        }
        if (!LoadAccount()) yield break;
        LoadCustomisationTable();
        MoveToHomeScreen();
    }

    /// <summary>The cached account, or a first one; false when there is neither an account nor an id to make one
    /// for, and the no-internet panel is shown instead.</summary>
    bool LoadAccount()
    {
        var files = LocalData.Current?.User;
        var stored = StoredSettings.Current;
        var switched = stored.GetInt(FacebookLogin.SwitchedKey) == 1;
        // The cached account of a player just logged into or out of is someone else's: never shown for this one.
        if (files is not null && files.LoadReadUserDetails(out var cached) &&
            (string.IsNullOrEmpty(UI.user_id) || cached.userId == UI.user_id))
        {
            UI.playerDetails = cached;
            UserDetailsUtil.SetUpUser();
            // Until the server's login reply replaces them, the extras are those of the last one.
            ServerExtraData.RestoreSaved();
        }
        else if (string.IsNullOrEmpty(UI.user_id))
        {
            World.Log.Error("No account on the device and no id to make one for");
            ShowNoInternet();
            return false;
        }
        else
        {
            UI.playerDetails = new UserRepository(Random.Shared, World.Clock).CreateFirstUser(UI.user_id);
            UI.playerDetails.profileImage = FSProfileImages.GetRandomMaleProfile(World.Random);
            // A player switched to by a social login or logout has already named themself on this device; the
            // server's account replaces this one at the lobby login.
            if (switched)
            {
                UI.playerDetails.isNewPlayer = false;
                if (!string.IsNullOrEmpty(UI.PName)) UI.playerDetails.userName = UI.PName;
            }
            files?.UpdateUserDetails(UI.playerDetails);
        }
        stored.DeleteKey(FacebookLogin.SwitchedKey);
        ShowPicture(files);
        return true;
    }

    /// <summary>An account without a picture gets a built-in avatar, saved. A picture the player uploaded keeps
    /// its key: an avatar stands in on the header until the picture itself is fetched.</summary>
    void ShowPicture(UserLocalDataUtil? files)
    {
        var account = UI.playerDetails;
        if (ProfilePicture.Show(account.profileImage)) return;
        var avatar = FSProfileImages.GetRandomMaleProfile(World.Random);
        if (ProfilePicture.IsUnset(account.profileImage))
        {
            account.profileImage = avatar;
            files?.UpdateUserDetails(account);
        }
        ProfilePicture.Show(avatar);
    }

    public void LoadCustomisationTable()
    {
        var repository = CustomisationTableRepository.GetInstance();
        var version = repository.CUSTOMISATION_TABLE_VERSION;
        var files = LocalData.Current?.Custom;
        UI.customisationDataVersion = version;
        if (files?.LoadCustomisationTable(version) is { } cached)
        {
            UI.customisationTable = cached;
            return;
        }
        UI.customisationTable = repository.CreateTable();
        files?.UpdateCustomisationTable(UI.customisationTable, version);
    }

    public void MoveToHomeScreen()
    {
        StopAllRoutines();
        SetPlayerPrefs();
        GameStart();
    }

    public void SetPlayerPrefs()
    {
        var stored = StoredSettings.Current;
        // An unset id is never stored: the next start decides by the stored guest id.
        if (!string.IsNullOrEmpty(UI.user_id)) stored.SetString(Prefs.UserID, UI.user_id);
        if (!string.IsNullOrEmpty(UI.guest_userId)) stored.SetString(Prefs.GuestUserID, UI.guest_userId);
        FacebookLogin.KeepSocialLogin(World);
    }

    public void GameStart()
    {
        var account = UI.playerDetails;
        World.Log.Info(account.isNewPlayer + "is new player");
        if (account.isNewPlayer)
        {
            account.isNewPlayer = false;
            LoadingDependencyManager.Instance?.canvasManager?.ShowLogin();
            StoredSettings.Current.SetInt(Prefs.GAME_MODES[0], 1);
            return;
        }
        if (LoadingDependencyManager.Instance is { } holder) Destroy(holder.Node);
        if (GameSceneManager.Instance is { ActiveScene: not Scenes.GAME_END } manager) manager.LoadGameStart();
    }

    /// <summary>A sign-in that cannot finish leaves the player on the no-internet panel, whose retry starts over.
    /// </summary>
    void OnSignInFailed()
    {
        if (firebaseLogin is null) return;
        Drop(firebaseLogin);
        ShowNoInternet();
    }

    public void ShowNoInternet()
    {
        if (LoadingDependencyManager.Instance is not { } holder) return;
        World.Log.Info("Identity service failed to start; showing the no-internet error");
        holder.canvasManager?.NoInternet();
    }

    void Drop(FirebaseLogin login)
    {
        login.FirebaseFinished -= AttemptConnection;
        login.FirebaseFailed -= OnSignInFailed;
        firebaseLogin = null;
    }

    // Copies of the lobby controller's senders; the requests go out only while a lobby connection is open.
    public void UpdateName() => RequestHandlerManager.SendRequest("update_name");

    public void UpdateFCMId() => RequestHandlerManager.SendRequest("update_fcm");

    public void AddFriendGameEnd() => RequestHandlerManager.SendRequest("send_friend_request");

    public void ClaimReward() => RequestHandlerManager.SendRequest("claim_rewards_for_challenge");

    public void ClaimChallengesBagReward() => RequestHandlerManager.SendRequest("bag_open_on_collect_medals");

    /// <summary>Keeps the inviting friend's id and asks for the friendship once the start-up has gone through.
    /// </summary>
    public void AddFriendDynamicLink(string friendId)
    {
        UI.addFriendID = friendId;
        StartRoutine(AddFriendOnceConnected());
    }

    IEnumerator AddFriendOnceConnected()
    {
        yield return Wait.Until(() => isConnected);
        RequestHandlerManager.SendRequest("add_friend_two_way_by_category");
    }

    public void SendChat(int id) => DirectRequests.SendChat(id);

    public void GetAchievementBag(string achievementId, int totalParts) =>
        DirectRequests.GetAchievementBag(achievementId, totalParts);

    public void ReceiveChat(Rules.Net.ParamObject parameters) => DirectRequests.ReceiveChat(parameters);

    public void RemoveAllLogs() => World.Log.Enabled = false;

    public void AddConnectionCallback(Action handler) => throw new NotImplementedException();

    public void AddDisconnectionCallback(Action handler) => throw new NotImplementedException();
}
