using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Game.Net;

/// <summary>
/// The match endpoint: it sends every message of the match room, reads every reply, keeps the match's records
/// (turn, shot, keeper result, the swipes sent) and hands each step to the scene's <see cref="GameManager"/>. The
/// server decides everything; this side only sends swipes and plays back what comes.
/// </summary>
public sealed class FootballGame : IFootballGame, IRunningMatch
{
    /// <summary>Seconds the striker's own device holds the server's shot, so its kick starts after the keeper's.
    /// </summary>
    public const float StrikerReplyDelay = 0.5f;

    const int Milli = 1000;

    GameServerClient? sfs;
    Component? host;
    CommandProcessor? commandProcessor;

    /// <summary>A shot record waits out the striker's delay for this turn; -1 when none waits.</summary>
    int waitingShotTurn = -1;

    /// <summary>A keeper reply that came while its shot waited; applied once the shot is stored.</summary>
    ParamObject? heldKeeperReply;

    public GameManager? gameManager { get; private set; }

    /// <summary>Experience the match earned: the account's after the update less before.</summary>
    public int MatchXPDiff { get; private set; }

    /// <summary>0 until the match ends, then 1 won, -1 lost.</summary>
    public int GameResult { get; private set; }

    public bool MissedTurnsForfeit { get; private set; }

    public float BotSaveRation { get; private set; }

    /// <summary>The keepers' timing control of this match, 0..1.</summary>
    public float T1SpeedValue { get; private set; }

    public static int myPlayerID { get; set; }

    public SwitchTurn? switchTurnData { get; private set; }

    /// <summary>Whether the server has said how the match goes: its start, a turn, or its end.</summary>
    public bool HeardFromTheMatch { get; private set; }

    public SwitchTurn? GetSwitchTurnData => switchTurnData;

    IMatchTurn? IRunningMatch.switchTurnData => switchTurnData is { } turn ? new MatchTurnView(turn) : null;

    public StrikerOutputValues StrikerOutputValues { get; set; }
    public StrikerInputValues StrikerInputVales { get; private set; }
    public KeeperOutputValues KeeperOutputValues { get; private set; }
    public KeeperInputValues KeeperInputValues { get; private set; }

    /// <summary>The scene's equipped moves and their effects; none outside the match scene.</summary>
    public static SpecialShotManager? SpecialShots => DependencyManager.Instance?.specialShotManager;

    /// <summary>The scene's stoppers; none outside the match scene.</summary>
    static StopperManager? Stoppers => DependencyManager.Instance?.stopperManager;

    public static event Action<StrikerOutputValues>? PlayerShotData;
    public static event Action<StrikerInputValues>? PlayerShotInputData;
    public static event Action<KeeperOutputValues>? PlayerSaveData;
    public static event Action<ShotType>? SpecialEffectEquipped;
    public static event Action<List<GameplayConsumableObject>>? OnConsumablePurchaseComplete;

    /// <summary>Raised when the opponent's keeper side-steps, with the direction.</summary>
    public event Action<int>? KeeperMoved;

    public int[] GetShots() => SpecialShots?.GetShots() ?? [];

    static Log? Log => World.Current?.Log;

    /// <summary>Starts the endpoint on the game-zone client: the scene's match from now on, and "ready" sent.
    /// </summary>
    /// <param name="routines">Runs the striker's delay; the wait ends with it.</param>
    public void InitGame(GameServerClient? client, GameManager? manager, Component routines)
    {
        if (DependencyManager.Instance is { } holder) holder.game = this;
        RunningMatch.Current = this;
        gameManager = manager;
        host = routines;
        sfs = client;
        myPlayerID = client?.LastJoinedRoom?.Users.FirstOrDefault(u => u.Id == client.MySelf?.Id)?.PlayerId
            ?? myPlayerID;
        commandProcessor = new CommandProcessor(this);
        client?.AddEventListener<ExtensionResponseEvent>(OnExtensionResponse);
        SendStartReadyMessage();
    }

    /// <summary>Stops listening on the client (the match scene has gone or the connection is lost).</summary>
    public void Detach() => sfs?.RemoveEventListener<ExtensionResponseEvent>(OnExtensionResponse);

    public void OnExtensionResponse(ExtensionResponseEvent e)
    {
        Log?.Info(e.Cmd + "######");
        if (e.Cmd is C.SyncTime or C.UpdateUserWinHistory) return;
        // Lobby replies of the zone (matchmaking's own, before this scene) are not the match's.
        if (e.Cmd is C.OpponentJoined or C.JoinRoom or C.PlayerJoined) return;
        commandProcessor?.ProcessesCommand(e.Cmd, e.Params);
    }

    // Sending.

    public void SendStartReadyMessage() => SendMessage(C.Ready, new StartReadyMessageBuilder());

    public void SendShoot(StrikerInputValues swipe)
    {
        StrikerInputVales = swipe;
        var turn = switchTurnData;
        var request = new StrikerRequest(turn?.roundCount ?? 0, turn?.turnCount ?? 0, swipe, GetShots());
        Send(C.StrikerResponse, ShotWire.WriteRequest(request));
        PlayerShotInputData?.Invoke(swipe);
    }

    public void SendSave(KeeperInputValues swipe)
    {
        KeeperInputValues = swipe;
        var turn = switchTurnData;
        Send(C.KeeperResponse, KeeperWire.WriteRequest(new KeeperRequest(turn?.roundCount ?? 0,
            turn?.turnCount ?? 0, swipe.startPosition, swipe.endPosition, StrikerOutputValues.shotDuration,
            swipe.swipeTime, swipe.posX)));
    }

    /// <summary>The own keeper's result as the device judged it, before the server's reply.</summary>
    public static void RaiseOwnSave(KeeperOutputValues result) => PlayerSaveData?.Invoke(result);

    public void SendKeeperMoved(int direction) =>
        SendMessage(C.KeeperPosition, new KeeperMovedMessageBuilder(direction));
    public void SendChat(int id) => SendMessage(C.InGameChat, new ChatMessageBuilder(id));
    public void EquipSpecialEffect(int shotType) => SendMessage(C.EquipSpecialEffect,
        new SpecialEffectMessageBuilder(shotType));
    public void RequestPurchase(int shotType) => SendMessage(C.Purchase, new PurchaseMessageBuilder(shotType));

    public void SendAppPause()
    {
        if (switchTurnData is { } turn) SendMessage(C.AppPaused, new AppPauseMessageBuilder(turn.turnCount));
    }

    public void SendAppResume()
    {
        if (switchTurnData is { } turn) SendMessage(C.SyncTime, new AppResumeMessageBuilder(turn.turnCount));
    }

    public void SendLevelAndBags() => SendMessage(C.UpdateData, new SendLevelBagDataMessageBuilder(GameResult), true);
    public void SendWinHistory() => SendMessage(C.UserWinHistory, new SendWinHistoryMessageBuilder(GameResult), true);

    /// <summary>"go_home": the player leaves the match before its end.</summary>
    public void SendGoHome() => Send(C.GoHome, new ParamObject());

    void SendMessage(string messageType, IMessageBuilder builder, bool lobby = false) =>
        Send(messageType, builder.Build(), lobby);

    void Send(string messageType, ParamObject parameters, bool lobby = false)
    {
        sfs = GameServerConnection.Connection ?? sfs;
        if (sfs is not { } client) return;
        client.Send(new ExtensionRequest(messageType, parameters, lobby ? null : client.LastJoinedRoom?.Id));
    }

    // Reading.

    public void ReceiveStartGame(ParamObject message)
    {
        HeardFromTheMatch = true;
        var start = MatchWire.ReadStart(message);
        DataManager.GamePlayData.IsBotGame = start.BotGame;
        DataManager.GamePlayData.IsMyTurn = start.FirstStriker == myPlayerID;
        T1SpeedValue = start.KeeperTimeControl;
    }

    public void ReceiveSwitchTurn(ParamObject message)
    {
        HeardFromTheMatch = true;
        SwitchTurn turn;
        try
        {
            turn = MatchWire.ReadSwitchTurn(message);
        }
        catch (InvalidDataException e)
        {
            Log?.Error("A turn record that does not read: " + e.Message);
            return;
        }
        switchTurnData = turn;
        // A shot still waiting belongs to the turn that has just ended.
        waitingShotTurn = -1;
        heldKeeperReply = null;
        SpecialShots?.Reset();
        SpecialShots?.ResetEquippedShots();
        Stoppers?.CheckValidStopper(turn.StopperData.ShowStopper, turn.StopperData.GetStopperPosList());
        GameModeData.bullsEyePosList = [.. turn.BullsEyePosList.Select(p => new Vector2(p.x, p.y))];
        var mine = myPlayerID == 2 ? turn.SecondPlayerScoreList : turn.FirstPlayerScoreList;
        var theirs = myPlayerID == 2 ? turn.FirstPlayerScoreList : turn.SecondPlayerScoreList;
        DataManager.GamePlayData.playerGoals = [.. mine];
        DataManager.GamePlayData.opponentGoals = [.. theirs];
        DataManager.GamePlayData.IsMyTurn = turn.turnId == myPlayerID;
        Log?.Info($"Turn {turn.turnCount}: striker {turn.turnId}, wind {turn.wind}, {turn.AvailableMoves.Count} moves");
        gameManager?.SwitchTurn(turn, (int)(turn.timeLeftInCurrentTurn / Milli));
    }

    public void ReceiveStrikerResponse(ParamObject message)
    {
        if (DataManager.GamePlayData.IsMyTurn && host is { IsAlive: true })
        {
            waitingShotTurn = switchTurnData?.turnCount ?? 0;
            host.StartRoutine(StoreShotLater(message, waitingShotTurn));
            return;
        }
        StoreShot(message);
    }

    IEnumerator StoreShotLater(ParamObject message, int turn)
    {
        yield return Wait.Seconds(StrikerReplyDelay);
        if (waitingShotTurn != turn) yield break;
        waitingShotTurn = -1;
        StoreShot(message);
        if (heldKeeperReply is { } held)
        {
            heldKeeperReply = null;
            RecieveKeeperResponse(held);
        }
    }

    void StoreShot(ParamObject message)
    {
        StrikerOutputValues shot;
        try
        {
            shot = ShotWire.ReadShot(message);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or KeyNotFoundException)
        {
            Log?.Error("A shot that does not read: " + e.Message);
            return;
        }
        StrikerOutputValues = shot;
        ClientConstants.GameGravity = shot.gameGravity;
        Log?.Info("Shot: " + shot);
        if (DataManager.GamePlayData.IsMyTurn) PlayerShotData?.Invoke(shot);
        if (shot.move is { } moves) SpecialShots?.SetShots(moves);
        gameManager?.StrikerResponse();
    }

    public void RecieveKeeperResponse(ParamObject message)
    {
        if (waitingShotTurn >= 0)
        {
            heldKeeperReply = message;
            return;
        }
        var reply = KeeperWire.ReadReply(message);
        KeeperOutputValues = reply.Keeper;
        if (!DataManager.GamePlayData.IsMyTurn) PlayerSaveData?.Invoke(reply.Keeper);
        var shot = StrikerOutputValues;
        shot.UpdateKeeperPlanePos(shot.ballKeeperPlanePosition with { X = reply.BallKeeperPlaneX });
        StrikerOutputValues = shot;
        Log?.Info($"Keeper: {reply.Keeper.save} at {shot.ballKeeperPlanePosition}");
        BotSaveRation = reply.BotSaveRatio;
        gameManager?.KeeperResponse();
    }

    public void ReceieveTimeOut()
    {
        waitingShotTurn = -1;
        heldKeeperReply = null;
        gameManager?.TimeOut();
    }

    public void ReceiveEndGame(ParamObject message)
    {
        HeardFromTheMatch = true;
        var end = MatchWire.ReadGameEnd(message);
        GameResult = end.Winner == myPlayerID ? 1 : -1;
        MissedTurnsForfeit = end.MissedTurnsForfeit;
        var first = myPlayerID == 1;
        DataManager.GamePlayData.PlayerTotalGoals = first ? end.FirstPlayerGoals : end.SecondPlayerGoals;
        DataManager.GamePlayData.OpponentTotalGoals = first ? end.SecondPlayerGoals : end.FirstPlayerGoals;
        DataManager.GamePlayData.playerGoals = [.. first ? end.FirstPlayerScores : end.SecondPlayerScores];
        DataManager.GamePlayData.opponentGoals = [.. first ? end.SecondPlayerScores : end.FirstPlayerScores];
        DataManager.UIData.previousPlayerDetails = DataManager.UIData.playerDetails;
        SendLevelAndBags();
        SendWinHistory();
        MatchTracker.LogNewMatchStatus(GameResult == 1 ? MatchTracker.MatchStatus.WIN : MatchTracker.MatchStatus.LOSS);
        DataManager.GamePlayData.IsBotGame = false;
    }

    public void ReceiveUpdateUserDetails(ParamObject message)
    {
        var changes = message.GetUtfString(K.UpdatedInfo);
        if (string.IsNullOrEmpty(changes))
        {
            gameManager?.CallGameOver();
            return;
        }
        var account = DataManager.UIData.playerDetails;
        var held = BagIds(account);
        var before = account.DeepCopy();
        DataManager.UIData.previousPlayerDetails = before;
        DataManager.UIData.levelUpReward = message.GetInt(K.DeltaCash);
        DataManager.UIData.medalsEarned = message.GetInt(K.MedalsEarned);
        StringParser.TryParse(ref account, changes, new EngineLogger(GameLog.Relay));
        DataManager.UIData.playerDetails = account;
        var type = NewBagType(account, held);
        Log?.Info("New Bag Type is: " + type);
        DataManager.UIData.newBagType = type switch { "BASIC" => 0, "ADVANCE" => 1, _ => 2 };
        MatchXPDiff = account.userXP - before.userXP;
        gameManager?.CallGameOver();
    }

    const int BagSlots = 4;

    static HashSet<string> BagIds(UserDetails account) =>
        [.. account.bagDetails?.bags?.Where(b => b?.bagId != null).Select(b => b.bagId!) ?? []];

    static string NewBagType(UserDetails account, HashSet<string> held)
    {
        var bags = account.bagDetails?.bags ?? [];
        var type = "";
        for (var slot = 0; slot < BagSlots && slot < bags.Count; slot++)
            if (bags[slot] is { bagId: { } id } bag && !held.Contains(id)) type = bag.bagType ?? "";
        return type;
    }

    /// <summary>The opponent's quick chat: their bubble shows it (an id that names no message is dropped there).
    /// </summary>
    public void ReceiveChat(ParamObject message) =>
        gameManager?.CanvasManager?.SetOpponentChat(message.GetInt(K.ChatId));

    /// <summary>Challenge progress made in the match: the challenges take the new counts, and with the match's
    /// HUD up each joins the queue of progress toasts, the first at once and each later one when the one before
    /// it ends.</summary>
    public void ReceiveDailyChallenges(ParamObject message)
    {
        var queue = DataManager.UIData.challengeNotifQueue;
        foreach (var challenge in Competition.ChallengeReplies.Updated(message))
        {
            if (DependencyManager.Instance == null || gameManager?.CanvasManager == null) continue;
            var first = queue.Count == 0;
            queue.Enqueue(challenge);
            if (first) gameManager.ShowNotification();
        }
    }

    public void EquipSpecialEffect(ParamObject message)
    {
        var shot = message.GetInt(K.SpecialEffectUsed);
        if (shot == -1) return;
        SpecialShots?.SetSpecialEffect((ShotType)shot);
        SpecialEffectEquipped?.Invoke((ShotType)shot);
    }

    public void PurchaseResponse(ParamObject message)
    {
        var text = message.GetUtfString(K.UpdatedConsumables);
        Log?.Info("Updated Consumables are:\n" + text);
        if (string.IsNullOrEmpty(text))
        {
            Log?.Info("List Json is null or empty");
            return;
        }
        List<GameplayConsumableObject>? list = null;
        try
        {
            list = Json.Read<List<GameplayConsumableObject>>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log?.Error("Updated consumables that do not read: " + e.Message);
        }
        if (list is not { Count: > 0 })
        {
            Log?.Info("List GameplayConsumableObject is null or empty");
            return;
        }
        OnConsumablePurchaseComplete?.Invoke(list);
    }

    public void KeeperPositionUpdate(ParamObject message) => KeeperMoved?.Invoke(message.GetInt(K.KeeperPos));

    /// <summary>The turn record as the analytics read it.</summary>
    sealed class MatchTurnView(SwitchTurn turn) : IMatchTurn
    {
        public int roundCount => turn.roundCount;
        public int turnCount => turn.turnCount;
        public float wind => turn.wind;
        public bool fogStatus => turn.fogStatus;
        public IReadOnlyList<GameplayConsumableObject>? availableMoves => turn.availableMoves;
        public Vector3 GetBallPos() => turn.GetBallPos();
        public IReadOnlyList<Vector3> GetStopperPosList() => [];
    }
}
