using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Services;
using Penalty.Services.GameServer;
using static Penalty.Game.Core.FirebaseUtilsUI;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Net;

/// <summary>
/// The lobby connection: signs in, connects to the lobby zone with the identity token in the handshake, asks for
/// the account until it comes, takes the app home with the home requests, keeps the connection alive and reads the
/// acknowledgement of every lobby reply. The home scene opens it in the background when none exists. A lost
/// connection restarts the app flow, except in practice, which needs no server.
/// </summary>
public sealed class UILogin : Singleton<UILogin>, ILoginManager
{
    const double WatchdogSeconds = 6;
    const double ReloadSeconds = 3;
    const double AliveSeconds = 240;
    const int RetriesBeforePanel = 3;
    const string UserAlive = "user_alive";
    /// <summary>How often the home looks whether a server it could not reach is back.</summary>
    const double ServerBackCheckSeconds = 1;

    GameServerClient? sfs;
    Routine? watchdog;
    Routine? reload;
    Routine? alive;
    Routine? serverBack;
    bool signingIn;
    bool versionRefused;
    bool droppedToken;
    /// <summary>This zone login has taken its account: the replies to the account request's repeats, which a slow
    /// server answers late, would put back an account older than the player's changes and start the home
    /// again.</summary>
    bool accountTaken;

    /// <summary>Raised with <see cref="LOGIN_RESULT.SUCCESSFUL_LOGIN"/> on the zone login and with
    /// <see cref="LOGIN_RESULT.VERSION_MISMATCH"/>, once a run, when the server refuses this version.</summary>
    public event Action<LOGIN_RESULT>? loginEvent;

    public event Action? leagueDataReceived;
    public event Action? challengesDataReceived;

    /// <summary>Set at the first zone login of the run.</summary>
    public bool isConnected { get; private set; }

    /// <summary>Resends of the account request over the whole run.</summary>
    public int retryCount { get; private set; }

    /// <summary>The server refused this game version; the lobby is not asked again this run.</summary>
    public bool VersionRefused => versionRefused;

    /// <summary>A connection of this controller is being opened and has not been answered yet.</summary>
    public bool IsConnecting => signingIn || (sfs != null && sfs != GameServerConnection.Connection);

    protected override void OnRegistered() => LoadingScreenEvents.StartLoadTime();

    protected override void Start()
    {
        if (GameSceneManager.Instance is { } scenes) scenes.OnSceneChange += OnSceneChange;
    }

    /// <summary>The game is going: its connection goes with it, quietly.</summary>
    protected override void OnDestroy()
    {
        if (GameSceneManager.Instance is { } scenes) scenes.OnSceneChange -= OnSceneChange;
        if (GameServerConnection.Connection is { } shared)
        {
            Abandon(shared);
            GameServerConnection.Connection = null;
        }
        if (sfs != null) Abandon(sfs);
        sfs = null;
    }

    /// <summary>Hands the queued events of this controller's client, or else of the shared one when that is the
    /// lobby's, to their listeners; called once a frame. A game-zone client is pumped by the match's own parts.
    /// </summary>
    public void ProcessEvents() =>
        (sfs ?? (GameServerConnection.Connection is { Zone: LobbyConstants.UI_ZONE } lobby ? lobby : null))
        ?.ProcessEvents();

    /// <summary><paramref name="client"/> is done with: the game zone's client took its place, or the account it
    /// served was deleted. This controller no longer pumps it or waits on it.</summary>
    public void LetGo(GameServerClient client)
    {
        if (sfs == client) sfs = null;
    }

    public void Initialize()
    {
        if (signingIn) return;
        if (!Utils.InternetAvailabe())
        {
            if (serverBack == null) World.Log.Info("The game server cannot be reached: the lobby waits for it");
            ConnectWhenServerBack(seenUnreachable: true);
            return;
        }
        if (LobbySignIn.For(World) is not { } signIn) return;
        World.TryService<ILocalServer>()?.EnsureRunning();
        signingIn = true;
        signIn.SignIn(ok =>
        {
            signingIn = false;
            if (!IsAlive) return;
            if (ok) AttemptConnection();
            else
            {
                ShowNoInternet();
                ConnectWhenServerBack(seenUnreachable: false);
            }
        });
    }

    public void AttemptConnection()
    {
        StopRoutine(watchdog);
        watchdog = StartRoutine(OnAttemptLoginWaiter());
        if (GameServerConnection.Connection is { Zone: LobbyConstants.GAMEPLAY_ZONE } gameZone)
        {
            gameZone.Logout();
            gameZone.RemoveAllEventListeners();
        }
        // An earlier attempt still in flight is abandoned: only the newest may become the shared client.
        if (sfs != null && sfs != GameServerConnection.Connection) Abandon(sfs);
        var signIn = LobbySignIn.For(World);
        if (LobbyEndpoint.Settings(World, () => signIn?.Token) is not { } settings)
        {
            sfs = null;
            ShowNoInternet();
            return;
        }
        World.Log.Info("Connecting to the lobby at " + settings.Host + ":" + settings.Port);
        sfs = new GameServerClient(settings, LobbyConstants.UI_ZONE, new EngineLogger(World.Log));
        sfs.AddEventListener<ConnectionEvent>(OnConnection);
        sfs.AddEventListener<LoginEvent>(OnLogin);
        sfs.AddEventListener<LoginErrorEvent>(OnLoginError);
        sfs.AddEventListener<ConnectionLostEvent>(OnConnectionLost);
        sfs.AddEventListener<ExtensionResponseEvent>(OnExtensionResponse);
        sfs.Connect();
    }

    public void ResetNetworkLogin()
    {
    }

    /// <summary>Logs the shared client out and, once confirmed outside matchmaking, signs in and connects again;
    /// with no client it goes straight to <see cref="Initialize"/>.</summary>
    public void Logout()
    {
        if (GameServerConnection.Connection is not { } client)
        {
            Initialize();
            return;
        }
        sfs = client;
        client.AddEventListener<LogoutEvent>(OnLogout);
        client.Logout();
    }

    public void UpdateFCMId() => RequestHandlerManager.SendRequest("update_fcm");

    public void UpdateName() => RequestHandlerManager.SendRequest("update_name");

    /// <summary>The game end's friend request to the last opponent; without a lobby the toast says so.</summary>
    public void AddFriendGameEnd()
    {
        if (LobbyReach.Check()) RequestHandlerManager.SendRequest(NetworkConstants.SEND_FRIEND_REQUEST);
    }

    public void ClaimReward() => RequestHandlerManager.SendRequest("claim_rewards_for_challenge");

    public void ClaimChallengesBagReward() => RequestHandlerManager.SendRequest("bag_open_on_collect_medals");

    /// <summary>Keeps the friend's id and sends the request once the lobby has logged in.</summary>
    public void AddFriendDynamicLink(string friendId)
    {
        DataManager.UIData.addFriendID = friendId;
        StartRoutine(AddFriendDelayed(friendId));
    }

    public void SendChat(int id) => DirectRequests.SendChat(id);

    public void GetAchievementBag(string achievementId, int achievementTotalParts) =>
        DirectRequests.GetAchievementBag(achievementId, achievementTotalParts);

    internal void RaiseLeagueDataReceived() => leagueDataReceived.SafeInvoke();

    internal void RaiseChallengesDataReceived() => challengesDataReceived.SafeInvoke();

    /// <summary>The home scene opens the lobby in the background when there is none and the network is there. A
    /// match's client still in the shared place, lost or not, is no lobby: the home is never in a match.</summary>
    void OnSceneChange()
    {
        if (GameSceneManager.Instance?.ActiveScene != Scenes.GAME_START) return;
        if (GameServerConnection.Connection is { Zone: LobbyConstants.UI_ZONE, IsConnected: true } || IsConnecting
            || versionRefused)
            return;
        Initialize();
    }

    void OnConnection(ConnectionEvent e)
    {
        if (!e.Success)
        {
            World.Log.Info("Connection failed; is the server running at all?");
            LoadingScreenEvents.SFSConnectionEvent(0);
            sfs?.RemoveAllEventListeners();
            sfs = null;
            if (e.Unauthorized && !droppedToken && LobbySignIn.For(World) is { } signIn)
            {
                // Once a run: a server that refuses every token must not make a loop of sign-ins.
                droppedToken = true;
                signIn.DropToken();
                Initialize();
                return;
            }
            ShowNoInternet();
            ConnectWhenServerBack(seenUnreachable: false);
            return;
        }
        StopRoutine(watchdog);
        StopLoginRoutines();
        if (GameServerConnection.Connection is { } replaced && replaced != sfs) Abandon(replaced);
        GameServerConnection.Connection = sfs;
        LoadingScreenEvents.SFSConnectionEvent(1);
        sfs?.Login(LobbyConstants.PLAYER_NAME, DeviceAccount());
    }

    void OnLogin(LoginEvent e)
    {
        accountTaken = false;
        LoginEssentials();
        LoadingScreenEvents.ZoneLoginEvent(1);
        loginEvent.SafeInvoke(LOGIN_RESULT.SUCCESSFUL_LOGIN);
    }

    void OnLoginError(LoginErrorEvent e)
    {
        if (sfs is { } client) Abandon(client);
        if (GameServerConnection.Connection == sfs) GameServerConnection.Connection = null;
        sfs = null;
        LoadingScreenEvents.ZoneLoginEvent(0);
        World.Log.Info("Login failed: " + e.ErrorMessage);
        ShowNoInternet();
    }

    void OnConnectionLost(ConnectionLostEvent e)
    {
        sfs?.RemoveAllEventListeners();
        if (GameServerConnection.Connection == sfs) GameServerConnection.Connection = null;
        sfs = null;
        StopLoginRoutines();
        World.Log.Info(e.Reason);
        if (e.Reason != DisconnectReasons.Manual) World.Log.Info("Connection was lost; reason is: " + e.Reason);
        // Practice runs on the device alone; the home scene connects again when the player comes back.
        if (GameSceneManager.Instance?.ActiveScene == Scenes.PRACTICE_MODE) return;
        Utils.GameRestartOnConnectionLost();
    }

    void OnLogout(LogoutEvent e)
    {
        // Leaving for the game zone: the lobby's client is done with, and connecting the lobby again would take the
        // shared connection from the game zone's as soon as it connected.
        if (GameSceneManager.Instance?.ActiveScene == Scenes.MATCH_MAKING
            || SmartFoxLobby.Instance is { LeavingLobby: true })
        {
            sfs = null;
            return;
        }
        World.Log.Info("Logged out of the lobby");
        sfs?.RemoveAllEventListeners();
        Initialize();
    }

    internal void OnExtensionResponse(ExtensionResponseEvent e)
    {
        var cmd = e.Cmd;
        var ackCode = e.Params.GetInt(LobbyConstants.ACK_MESSAGE);
        World.Log.Info(e.Params.Count + " cmd " + cmd);
        if (cmd != "ping") World.Log.Info("Extension response called  " + cmd + " ackCode " + ackCode);
        if (cmd == LobbyConstants.VERSION_FAILED)
        {
            ShowUpdateAppBanner();
            return;
        }
        switch (ackCode)
        {
            case LobbyConstants.SUCCESS_ACK_CODE:
                if (UIConstants.LoginRequiredResponses.Contains(cmd) && accountTaken)
                {
                    World.Log.Info("A repeated account reply is dropped: this login has its account");
                    break;
                }
                RequestHandlerManager.ResponseReceived(e.Params, cmd);
                if (cmd == DirectRequests.GameEndChat) DirectRequests.ReceiveChat(e.Params);
                CheckValidLogin(cmd);
                break;
            case LobbyConstants.ITEM_NOT_FOUND_ACK_CODE:
                break;
            case LobbyConstants.VERSION_ACK_CODE:
                ShowUpdateAppBanner();
                break;
            default:
                World.Log.Info($"Internal server error: {ackCode}");
                break;
        }
    }

    void LoginEssentials()
    {
        isConnected = true;
        DataManager.UIData.isSlowInternet = false;
        // What the lobby could not take before goes ahead of the account, which would otherwise undo it here.
        DataManager.UIData.customisationReader.SendPending();
        RequestHandlerManager.SendRequest("read_user_details");
        StopRoutine(reload);
        reload = StartRoutine(WaitToReload());
    }

    IEnumerator WaitToReload()
    {
        yield return Wait.Seconds(ReloadSeconds);
        if (versionRefused) yield break;
        if (GameSceneManager.Instance?.ActiveScene == Scenes.LOADING
            && LocalData.Current?.User.LoadReadUserDetails(out var cached) == true)
        {
            DataManager.UIData.playerDetails = cached;
            UserDetailsUtil.SetUpUser();
            ServerExtraData.RestoreSaved();
            DataManager.UIData.isSlowInternet = true;
            MoveToHomeScreen();
            yield break;
        }
        LoginEssentials();
        retryCount++;
        if (retryCount >= RetriesBeforePanel) ShowNoInternet();
        if (Utils.InternetAvailabe()) LoadingScreenEvents.LoginEssentialEvent(retryCount, 0);
        else ShowNoInternet();
    }

    /// <summary>The lobby could not be opened for want of a server: once the server has been seen unreachable and
    /// then reachable again, the home connects by itself. One that takes connections and fails them is not tried
    /// again and again: only a return from unreachable counts.</summary>
    void ConnectWhenServerBack(bool seenUnreachable) => serverBack ??= StartRoutine(WaitForServer(seenUnreachable));

    IEnumerator WaitForServer(bool seenUnreachable)
    {
        // A failed connection is judged on a look taken after it, not on an answer from before: an outage shorter
        // than that answer's lifetime would never be seen, and the home would wait for a return that never comes.
        if (!seenUnreachable && World.TryService<IReachability>() is { } reachability)
        {
            var look = reachability.CheckAsync();
            do yield return null;
            while (!look.IsCompleted);
            if (look.IsCompletedSuccessfully && !Reachable(look.Result))
            {
                World.Log.Info("The game server cannot be reached: the lobby waits for it");
                seenUnreachable = true;
            }
        }
        while (GameServerConnection.Connection is not { Zone: LobbyConstants.UI_ZONE, IsConnected: true })
        {
            yield return Wait.Seconds(ServerBackCheckSeconds);
            if (!Reachable(World.TryService<IReachability>()?.Current))
            {
                if (!seenUnreachable) World.Log.Info("The game server cannot be reached: the lobby waits for it");
                seenUnreachable = true;
                continue;
            }
            if (!seenUnreachable || IsConnecting || versionRefused
                || GameSceneManager.Instance?.ActiveScene != Scenes.GAME_START)
                continue;
            World.Log.Info("The game server is back: connecting the lobby");
            serverBack = null;
            Initialize();
            yield break;
        }
        serverBack = null;
    }

    static bool Reachable(NetworkReachability? reachability) =>
        reachability is NetworkReachability.ViaLocalNetwork or NetworkReachability.ViaCarrierData;

    IEnumerator OnAttemptLoginWaiter()
    {
        yield return Wait.Seconds(WatchdogSeconds);
        World.Log.Info("Dorvel 1 OnAttemptLoginWaiter");
        ShowNoInternet();
    }

    IEnumerator SetAlive()
    {
        while (true)
        {
            yield return Wait.Seconds(AliveSeconds);
            if (GameServerConnection.Connection is { } client && client.CurrentZone != LobbyConstants.GAMEPLAY_ZONE)
                LobbySend.Send(UserAlive, new ParamObject());
        }
    }

    IEnumerator AddFriendDelayed(string friendId)
    {
        while (!isConnected) yield return null;
        // A second link opened while this one waited has a wait of its own: each sends its own inviter.
        DataManager.UIData.addFriendID = friendId;
        RequestHandlerManager.SendRequest("add_friend_two_way_by_category");
    }

    void CheckValidLogin(string cmd)
    {
        if (!UIConstants.LoginRequiredResponses.Contains(cmd) || !LoginResponseHandler.AccountTaken) return;
        accountTaken = true;
        ScreenEvents.MessageTally(1);
        if (!string.IsNullOrEmpty(DataManager.UIData.fcmID)) UpdateFCMId();
        SendPendingName();
        MoveToHomeScreen();
        LoadingScreenEvents.LoginEssentialEvent(retryCount, 1);
    }

    /// <summary>A name chosen while unconnected replaces the one the account reply brought, and goes to the
    /// server now.</summary>
    void SendPendingName()
    {
        if (SignIn.PendingName.Current is not { } name) return;
        DataManager.UIData.playerDetails.userName = name;
        UpdateName();
        SignIn.PendingName.Sent();
    }

    void MoveToHomeScreen()
    {
        StopRoutine(watchdog);
        StopLoginRoutines();
        SetPlayerPrefs();
        alive = StartRoutine(SetAlive());
        GameStart();
    }

    void SetPlayerPrefs()
    {
        var settings = StoredSettings.Current;
        settings.SetString(PlayerPrefsConstant.UserID, DataManager.UIData.user_id ?? "");
        settings.SetString(PlayerPrefsConstant.GuestUserID, DataManager.UIData.guest_userId ?? "");
        SignIn.FacebookLogin.KeepSocialLogin(World);
    }

    /// <summary>The step into the home screen with the home requests; a new player goes to name entry instead.
    /// </summary>
    public void GameStart()
    {
        RequestHandlerManager.SendRequest("online_players_count");
        var account = DataManager.UIData.playerDetails;
        if (account.isNewPlayer)
        {
            account.isNewPlayer = false;
            SignIn.LoadingDependencyManager.Instance?.canvasManager?.ShowLogin();
            StoredSettings.Current.SetInt("classic", 1);
            return;
        }
        if (SignIn.LoadingDependencyManager.Instance is { } holder) Destroy(holder.Node);
        if (GameSceneManager.Instance is { } scenes)
        {
            LoadingScreenEvents.RecordLoadingTime((int)scenes.ActiveScene);
            // A reply that comes while the player practises, or on the game-end screen, leaves them there.
            if (scenes.ActiveScene is not (Scenes.GAME_END or Scenes.PRACTICE_MODE)) scenes.LoadGameStart();
        }
        OnHomeLoaded();
    }

    void OnHomeLoaded()
    {
        var files = LocalData.Current;
        // The cached catalogue serves when it is of the server's version; otherwise the server's is fetched.
        if (files?.Custom.LoadCustomisationTable(DataManager.UIData.customisationDataVersion) is { } table)
            DataManager.UIData.customisationTable = table;
        else
            RequestHandlerManager.SendRequest("read_customisations_details");
        if (files?.Shop.LoadShopData(DataManager.UIData.shopDataVersion) is not { } shop
            || !Economy.ShopUtil.UpdateShopData(shop.ShopJson, shop.PremiumPassIap))
            RequestHandlerManager.SendRequest("read_shop_details");
        RequestHandlerManager.SendRequest("get_league_details");
        RequestHandlerManager.SendRequest("update_fb_friends_and_get_latest");
        RequestHandlerManager.SendRequest("get_season_details");
        RequestHandlerManager.SendRequest("game_mode_init");
        RequestHandlerManager.SendRequest("get_daily_reward_details");
        Economy.SpinWheelScreen.AskWhetherAFreeWheelWaits();
    }

    void ShowUpdateAppBanner()
    {
        StopRoutine(reload);
        if (versionRefused) return;
        versionRefused = true;
        World.Log.Info("ShowUpdateAppBanner");
        loginEvent.SafeInvoke(LOGIN_RESULT.VERSION_MISMATCH);
        // The loading screen has a panel of its own for this; on any other screen a popup says it.
        if (SignIn.LoadingDependencyManager.Instance is null) SignIn.Loading.UpdateRequired.Show(World);
    }

    void ShowNoInternet()
    {
        if (SignIn.LoadingDependencyManager.Instance is not { } holder) return;
        World.Log.Info("Showing the no-internet error");
        holder.canvasManager?.NoInternet();
    }

    void StopLoginRoutines()
    {
        StopRoutine(reload);
        StopRoutine(alive);
        reload = alive = null;
    }

    /// <summary>A client given up: its listeners go first, so closing it reports nothing.</summary>
    static void Abandon(GameServerClient client)
    {
        client.RemoveAllEventListeners();
        client.Disconnect();
    }

    /// <summary>The account the device made for itself, for the server to adopt at the first sight of the player.
    /// </summary>
    static byte[]? DeviceAccount() => DataManager.UIData.playerDetails is { userId.Length: > 0 } account
        ? ByteConverter.CompressObjectToByteArray(account)
        : null;
}
