using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The match scene's controller: it turns each step the endpoint reads (a new turn, the shot, the keeper's result,
/// a time-out, the end) into a step of the scene through its event channels, to which players, ball, camera, HUD
/// and tutorial subscribe, and it ends the match with the change to the game-end scene.
/// </summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Seconds from a shown result to the end of the shot-result routine.</summary>
    public const float SwitchTurnDelay = 2;

    /// <summary>Seconds from the game over to the game-end scene.</summary>
    public const float GameEndDelay = 3;

    const float MusicFadeSeconds = 5, AmbienceFadeSeconds = 3;

    public DependencyManager? dependency { get; set; }
    public FootballGame? game { get; private set; }
    public CameraMovement? Cam { get; set; }
    public MatchCanvasManager? CanvasManager { get; set; }

    public ActionManager SwitchTurnAction { get; } = new();
    public ActionManager OnAppPauseAction { get; } = new();
    public ActionManager OnGameStartAction { get; } = new();
    public ActionManager OnStrikerResponseAction { get; } = new();
    public ActionManager OnKeeperResponseAction { get; } = new();
    public ActionManager OnTimeOutAction { get; } = new();
    public ActionManager OnChatRecieved { get; } = new();
    public ActionManager OnStrikerShootAction { get; } = new();
    public ActionManager OnKeeperSaveAction { get; } = new();

    /// <summary>Raised once, as the match's result is shown.</summary>
    public ActionManager OnGameOverAction { get; } = new();
    public ActionManager OnPlayerConnected { get; } = new();
    public ActionManager OnOpponentConnected { get; } = new();
    public ActionManager OnSetKeeperIdle { get; } = new();

    /// <summary>The server's result of the current shot (keeper reply or time-out) has arrived.</summary>
    public bool shotResultDeclared { get; private set; }

    public int analyticsShotStat { get; private set; }

    /// <summary>The last result shown, for the scene's tests and tour.</summary>
    public SHOT_RESULT? LastResult { get; private set; }

    /// <summary>How many results have been shown in the match.</summary>
    public int LastResultCount { get; private set; }

    /// <summary>The game-end scene has been asked for.</summary>
    public bool GameOver { get; private set; }

    /// <summary>The keeper swipe this device sent in the current turn; none until it swipes.</summary>
    KeeperInputValues? turnKeeperSwipe;

    bool IsMyTurn => DataManager.GamePlayData.IsMyTurn;

    protected override void OnRegistered()
    {
        var stored = World.TryService<Settings>();
        if (stored != null && stored.GetInt(PlayerPrefsConstant.TutorialInGame) == 0)
            stored.SetInt(PlayerPrefsConstant.TutorialInGame, ShowTutorialCount - 1);
    }

    /// <summary>The match's toasts end with it: the queue starts empty in the next match.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        DataManager.UIData.challengeNotifQueue.Clear();
    }

    /// <summary>Matches that show the in-match tutorial hints; the stored count starts one below it.</summary>
    public const int ShowTutorialCount = 5;

    protected override void Start()
    {
        game = dependency?.game;
        OnGameStartAction.SafeInvoke();
        AudioManager.Instance?.FadeBackgroundMusicVolume(MusicFadeSeconds, 0);
        AudioManager.Instance?.PlayStaticFade(AudioConstants.STADIUM_AMBIANCE, AmbienceFadeSeconds);
        FirebaseUtils.GamePlayStartedEvent();
    }

    /// <summary>Shows the toast of the challenge at the head of the match's queue over the HUD; nothing when the
    /// queue is empty. A toast that cannot be made takes its entry off, so the queue never stands still.</summary>
    public void ShowNotification()
    {
        var queue = DataManager.UIData.challengeNotifQueue;
        if (queue.Count == 0 || CanvasManager?.Node is not { } canvas) return;
        if (Competition.ChallengeNotificaiton.Create(canvas, Prefabs.ChallengesNotificationGame) is { } toast)
            toast.ShowNotification(queue.Peek(), queueHead: true);
        else
            queue.Clear();
    }

    /// <summary>A new turn record has been stored.</summary>
    /// <param name="secondsLeft">The server's whole seconds left in the turn.</param>
    public void SwitchTurn(SwitchTurn turn, int secondsLeft)
    {
        game ??= dependency?.game;
        turnKeeperSwipe = null;
        shotResultDeclared = false;
        StopAllRoutines();
        if (turn.decisiveShot) CanvasManager?.ShowIGC(FEEDBACKS.DECISIVE_SHOT);
        if (secondsLeft > 0) CanvasManager?.SetHealth(secondsLeft);
        SwitchTurnAction.SafeInvoke();
        Cam?.SetState(IsMyTurn ? CameraState.STRIKER : CameraState.KEEPER);
        if (GameModeData.currentGameMode == GameModes.BULLS_EYE) FirebaseUtils.GameModeEvents.TargetDataEvent(IsMyTurn);
        FirebaseUtils.GameModeEvents.SpecialShotLoadEvent();
    }

    public void StrikerResponse() => OnStrikerResponseAction.SafeInvoke();

    public void KeeperResponse()
    {
        shotResultDeclared = true;
        if (IsMyTurn) OnKeeperResponseAction.SafeInvoke();
        else World.Log.Info("Keeper response received when not my turn, Returning");
    }

    public void TimeOut()
    {
        shotResultDeclared = true;
        StartRoutine(ShotResults(false));
        OnTimeOutAction.SafeInvoke();
    }

    public void AppPaused() => OnAppPauseAction.SafeInvoke();

    /// <summary>The ball's flight has ended on this device.</summary>
    public void FlightEnded()
    {
        World.Log.Info("Flight ended");
        StartRoutine(ShotResults(true));
    }

    public IEnumerator ShotResults(bool hasPlayed)
    {
        var shot = game?.StrikerOutputValues ?? default;
        var finalPosition = shot.ballFinalPosition;
        while (!shotResultDeclared) yield return null;
        // A time-out shows as one, whatever this keeper swiped in an earlier turn.
        if (hasPlayed && !IsMyTurn && turnKeeperSwipe is { save: var local }
            && local is (int)SaveType.TOO_LATE or (int)SaveType.TOO_EARLY)
        {
            LastResult = SHOT_RESULT.GOAL;
            LastResultCount++;
            CanvasManager?.ShowIGC(local == (int)SaveType.TOO_LATE ? FEEDBACKS.TOO_LATE : FEEDBACKS.TOO_EARLY);
            FirebaseUtils.KickedEvent(0, finalPosition, StrikerShootSpeed.analyticsSpeed);
            FirebaseUtils.DefendedEvent(0, finalPosition, HorizontalSpeed(shot), KeeperInput.AnalyticsEarlyLate);
            shotResultDeclared = false;
            yield break;
        }
        var (result, status) = hasPlayed
            ? ShotResultTable.Of(game?.KeeperOutputValues.save ?? 0)
            : ShotResultTable.TimeOut;
        analyticsShotStat = status;
        LastResult = result;
        LastResultCount++;
        // The speed is the one the gauge last showed; the keeper's device reports its own early or late verdict.
        FirebaseUtils.KickedEvent(status, finalPosition, StrikerShootSpeed.analyticsSpeed);
        FirebaseUtils.DefendedEvent(status, finalPosition, HorizontalSpeed(shot),
            IsMyTurn ? game?.KeeperOutputValues.save ?? 0 : KeeperInput.AnalyticsEarlyLate);
        CanvasManager?.ShotResultLogic(result, IsMyTurn);
        yield return Wait.Seconds(SwitchTurnDelay);
        OnSetKeeperIdle.SafeInvoke();
        shotResultDeclared = false;
    }

    static float HorizontalSpeed(StrikerOutputValues shot) => new Vector2(shot.velocity.X, shot.velocity.Z).Length();

    public void SendInputStrikerData(StrikerInputValues swipe)
    {
        game?.SendShoot(swipe);
        OnStrikerShootAction.SafeInvoke();
    }

    public void SendInputKeeperData(KeeperInputValues swipe)
    {
        turnKeeperSwipe = swipe;
        game?.SendSave(swipe);
        if (!IsMyTurn) OnKeeperSaveAction.SafeInvoke();
    }

    public void SendChat(int id) => game?.SendChat(id);

    public void SetCameraIdle() => Cam?.SetState(CameraState.IDLE);

    public void SetPlayerConnected(bool status) => OnPlayerConnected.SafeInvoke(new SetActiveEventArgs(status));

    public void SetOpponentConnected(bool status) => OnOpponentConnected.SafeInvoke(new SetActiveEventArgs(status));

    /// <summary>The match is over and the account updated: the result banner, then the game-end scene.</summary>
    public void CallGameOver()
    {
        if (GameOver) return;
        GameOver = true;
        CanvasManager?.EndGameLogic(game?.GameResult == 1);
        OnGameOverAction.SafeInvoke();
        AudioManager.Instance?.DestroyAudioImmediately();
        FirebaseUtils.GameModeEvents.TwoInRowEvent();
        StartRoutine(ChangeScene());
    }

    IEnumerator ChangeScene()
    {
        yield return Wait.Seconds(GameEndDelay);
        var scenes = GameSceneManager.Instance;
        if (World.Find<IAdFront>() is { } ads)
            ads.GetInterstitial().ShowInterstitialAd(() => scenes?.GameEnd(),
                InterstitialAdTransition.GAME_AND_PRACTICE_END_TRANSITIONS);
        else scenes?.GameEnd();
    }
}
