using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Net;

/// <summary>
/// Takes the player from the lobby to the game zone for a match: logs the lobby out, connects a new client to the
/// game zone, asks for a room and announces the player in it, then reads the server's answer: the opponent, a
/// friend who did not come, or a cancel. From the opponent on, the match listens on the same client.
/// </summary>
public sealed class SmartFoxLobby : Singleton<SmartFoxLobby>
{
    const string UpdateBusyStatus = "update_busy_status_by_id";

    IMatchmakingScreen? canvasManager;
    GameServerClient? sfs;
    readonly Random names = new();

    /// <summary>The player's own id in the joined room.</summary>
    public int myPlayerID { get; private set; }

    /// <summary>Declared by the protocol; neither read nor written.</summary>
    public int player1ID { get; private set; }

    /// <summary>The opponent's player index, from "opponent_joined".</summary>
    public int opponentID { get; private set; }

    /// <summary>The lobby is being logged out so that the game zone can be joined: the lobby must not come back.
    /// </summary>
    public bool LeavingLobby { get; private set; }

    protected override void Update()
    {
        if (sfs != null) sfs.ProcessEvents();
        else sfs = GameServerConnection.Connection;
    }

    /// <summary>Starts matchmaking for the screen that asks.</summary>
    public void OnTierSelect(IMatchmakingScreen screen)
    {
        canvasManager = screen;
        sfs = GameServerConnection.Connection;
        if (sfs is not { IsConnected: true } lobby)
        {
            World.Log.Info("Tier chosen; connecting to the game zone");
            LeavingLobby = false;
            ConnectToGameServer();
            return;
        }
        World.Log.Info("Tier chosen; leaving the lobby for the game zone");
        LeavingLobby = true;
        lobby.RemoveAllEventListeners();
        // A client held for a match scene that never came is this search's now, its logout's answer included.
        lobby.Release();
        if (GameSceneManager.Instance?.ActiveScene == Scenes.MATCH_MAKING)
            RequestHandlerManager.SendRequest(UpdateBusyStatus);
        UILogin.Instance?.Logout();
        lobby.AddEventListener<LogoutEvent>(OnLobbyLogout);
    }

    /// <summary>The player's cancel; with no game-zone connection nothing reaches the server.</summary>
    public void CancelMatchmaking()
    {
        if (sfs is not { IsConnected: true, Zone: LobbyConstants.GAMEPLAY_ZONE } client)
        {
            ForceCancelMatchmaking();
            return;
        }
        client.Send(new ExtensionRequest(C.CancelMatchmaking, MatchmakingMessages.Cancel()));
    }

    /// <summary>Back to the lobby and home.</summary>
    public void ForceCancelMatchmaking()
    {
        LeavingLobby = false;
        UILogin.Instance?.AttemptConnection();
        GameSceneManager.Instance?.LoadGameStart();
        FirebaseUtils.CancelledMatchmaking();
    }

    public void UpdateData() => sfs?.Send(new ExtensionRequest(C.UpdateData, MatchmakingMessages.UpdateData()));

    void OnLobbyLogout(LogoutEvent e)
    {
        LeavingLobby = false;
        World.Log.Info("Logout successfull, Connecting to gameplay zone");
        ConnectToGameServer();
    }

    void ConnectToGameServer()
    {
        var signIn = LobbySignIn.For(World);
        if (LobbyEndpoint.Settings(World, () => signIn?.Token) is not { } settings)
        {
            World.Log.Info("Connection failed; is the server running at all?");
            return;
        }
        var client = new GameServerClient(settings, LobbyConstants.GAMEPLAY_ZONE, new EngineLogger(World.Log));
        sfs = client;
        client.AddEventListener<ConnectionEvent>(OnConnection);
        client.AddEventListener<LoginEvent>(OnLogin);
        client.AddEventListener<LoginErrorEvent>(OnLoginError);
        client.AddEventListener<ConnectionLostEvent>(OnConnectionLost);
        client.Connect();
    }

    void OnConnection(ConnectionEvent e)
    {
        if (sfs is not { } client) return;
        if (!e.Success)
        {
            // The failed client is cleaned up; the shared one, if there is any, is left as it was.
            client.RemoveAllEventListeners();
            client.Dispose();
            sfs = GameServerConnection.Connection;
            World.Log.Info("Connection failed; is the server running at all?");
            return;
        }
        World.Log.Info("Connected to the game zone at " + client.Settings.Host + ":" + client.Settings.Port);
        // The lobby's client, logged out, is closed: one client is live at a time.
        if (GameServerConnection.Connection is { } replaced && replaced != client)
        {
            replaced.RemoveAllEventListeners();
            replaced.Dispose();
            UILogin.Instance?.LetGo(replaced);
        }
        GameServerConnection.Connection = client;
        World.Log.Info("Login request to gameplay zone sent.");
        client.Login(DataSmartfox.playerName);
    }

    void OnLoginError(LoginErrorEvent e)
    {
        sfs?.Disconnect();
        sfs = GameServerConnection.Connection;
        sfs?.RemoveAllEventListeners();
        World.Log.Info("Login failed: " + e.ErrorMessage);
    }

    void OnLogin(LoginEvent e)
    {
        if (sfs is not { } client) return;
        World.Log.Info("login successfull");
        client.AddEventListener<ExtensionResponseEvent>(OnExtensionResponse);
        client.AddEventListener<RoomJoinEvent>(OnRoomJoin);
        client.AddEventListener<UserExitRoomEvent>(OnUserExitRoom);
        client.AddEventListener<RoomJoinErrorEvent>(OnRoomJoinError);
        client.AddEventListener<UserEnterRoomEvent>(OnUserEnterRoom);
        if (DataManager.UIData.isFriendlyMatch)
        {
            World.Log.Info("Send friendly join room request called");
            var request = MatchmakingMessages.JoinFriendlyRoom(DataManager.UIData.isChallenger, names);
            World.Log.Info("sending challenge key " + DataManager.UIData.challengeKey);
            World.Log.Info("challenge key" + DataManager.UIData.challengeKey);
            client.Send(new ExtensionRequest(C.JoinRoom, request));
        }
        else
        {
            World.Log.Info("Send Join room request called");
            client.Send(new ExtensionRequest(C.JoinRoom, MatchmakingMessages.JoinRoom(names, World.Log)));
        }
    }

    void OnRoomJoin(RoomJoinEvent e)
    {
        World.Log.Info("On room join called");
        myPlayerID = e.Room.Users.FirstOrDefault(u => u.Id == sfs?.MySelf?.Id)?.PlayerId ?? 0;
        sfs?.Send(new ExtensionRequest(C.PlayerJoined, MatchmakingMessages.PlayerJoined(), e.Room.Id));
        World.Log.Info("Sending SendPlayerJoined");
    }

    void OnExtensionResponse(ExtensionResponseEvent e)
    {
        World.Log.Info("Extension Response " + e.Cmd + " is the cmd");
        World.Log.Info(sfs?.CurrentZone ?? "");
        switch (e.Cmd)
        {
            case C.OpponentJoined:
                World.Log.Info("Case Oponent joined");
                // From here the match listens on this client. What the server sends before the match scene
                // listens (the end of a match whose opponent left at once, the start) waits for it: handed to
                // nobody, it would leave the match waiting for its server for ever.
                sfs = GameServerConnection.Connection;
                sfs?.RemoveAllEventListeners();
                sfs?.Hold();
                opponentID = OpponentJoined.Read(e.Params, myPlayerID);
                canvasManager?.OpponentFound();
                LocalData.Current?.User.UpdateCurrencyAndMatchesForUser(DataManager.UIData.playerDetails);
                break;
            case C.FriendDidNotJoin:
                World.Log.Info("Friend did not joined");
                UILogin.Instance?.AttemptConnection();
                AudioManager.Instance?.Stop(AudioConstants.START_SHUFFLE);
                AudioManager.Instance?.Stop(AudioConstants.LOOP_SHUFFLE);
                GameSceneManager.Instance?.LoadGameStart();
                break;
            case C.CancelMatchmaking when e.Params.GetBool(K.CancelStatus):
                ForceCancelMatchmaking();
                break;
        }
    }

    void OnRoomJoinError(RoomJoinErrorEvent e) => World.Log.Info("Room join failed: " + e.ErrorMessage);

    void OnUserEnterRoom(UserEnterRoomEvent e) => World.Log.Info(e.User.Name + " entered the room");

    void OnUserExitRoom(UserExitRoomEvent e) => World.Log.Info(e.User + " left");

    void OnConnectionLost(ConnectionLostEvent e)
    {
        sfs = GameServerConnection.Connection;
        sfs?.RemoveAllEventListeners();
        if (e.Reason != DisconnectReasons.Manual) World.Log.Info("Connection was lost; reason is: " + e.Reason);
    }
}
