using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Practice;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Match;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Match;

/// <summary>
/// The match's heads-up display: it shows the cards, rings, marks and wind of each turn, the banner and crowd of
/// each result and the end of the match, and it leaves the match when the player quits. It reacts to the match
/// controller's channels and to the endpoint's calls; the only thing it sends is the request to leave.
/// </summary>
public sealed class MatchCanvasManager : Component
{
    public required NonInteractableUI nonInteractableUI { get; init; }
    public required InteractableUI interactableUI { get; init; }
    public required InGameCommunication inGameCommunication { get; init; }
    public required Node LoadingSplashScreen { get; init; }
    public required LoadingScreenBar loadingScreenBar { get; init; }
    public required Node TutorialAnchor { get; init; }

    public FootballGame? game { get; private set; }
    public bool gameStarted { get; private set; }

    HandleIGC? crowd;
    GameManager? manager;

    static bool IsMyTurn => DataManager.GamePlayData.IsMyTurn;

    protected override void Awake()
    {
        crowd = new HandleIGC(inGameCommunication);
        interactableUI.Exit = ExitBtnClick;
        nonInteractableUI.TurnCount = () => game?.switchTurnData?.turnCount ?? 1;
        // Set up before the controller's start raises the game start, which shows the cards.
        interactableUI.ShowPauseButton(false);
        nonInteractableUI.ShowPlayersCards(false);
        interactableUI.StrikerShootSpeedState(false);
        LoadingSplashScreen.SetActive(false);
        ShowIGC(FEEDBACKS.COUNT_DOWN);
    }

    protected override void OnEnable()
    {
        if ((manager = GameManager.Instance) is not { } m) return;
        m.SwitchTurnAction.AddSingleAction(SwitchTurnLogic);
        m.OnGameStartAction.AddSingleAction(GameStart);
        m.OnStrikerResponseAction.AddSingleAction(StopTimers);
        m.OnStrikerShootAction.AddSingleAction(HideSpecialMoveToggle);
    }

    protected override void OnDisable()
    {
        if (manager is not { } m) return;
        m.SwitchTurnAction.Remove(SwitchTurnLogic);
        m.OnGameStartAction.Remove(GameStart);
        m.OnStrikerResponseAction.Remove(StopTimers);
        m.OnStrikerShootAction.Remove(HideSpecialMoveToggle);
    }

    protected override void Start()
    {
        FirebaseUtilsUI.ScreenEvents.ScreenView("GamePlay");
        World.PauseChanged += OnPause;
    }

    protected override void OnDestroy() => World.PauseChanged -= OnPause;

    /// <summary>The splash covers the match while the app is away; on return the rejoin bar runs and closes it,
    /// unless the next turn closes it first.</summary>
    void OnPause(bool paused)
    {
        ShowLoadingScreen(true);
        if (!paused) loadingScreenBar.LoadingBarAnim(new ActionManager());
    }

    public void ShowLoadingScreen(bool show) => LoadingSplashScreen.SetActive(show);

    void EndLoadingScreen()
    {
        if (LoadingSplashScreen.ActiveSelf) loadingScreenBar.RemoveLoadingScreen();
    }

    /// <summary>Queues a banner and, for a result, marks it on the side that just shot.</summary>
    public void ShowIGC(FEEDBACKS feedBack)
    {
        inGameCommunication.AddFeedback(feedBack, IsMyTurn);
        var list = IsMyTurn ? DataManager.GamePlayData.playerGoals : DataManager.GamePlayData.opponentGoals;
        switch (feedBack)
        {
            case FEEDBACKS.GOAL: list.Add(1); break;
            case FEEDBACKS.SAVED or FEEDBACKS.OUT or FEEDBACKS.TIME_OUT or FEEDBACKS.STOPPER: list.Add(0); break;
            default: return;
        }
        nonInteractableUI.UpdatePlayerScore(list, IsMyTurn);
    }

    public void ShotResultLogic(SHOT_RESULT shotResult, bool isMyTurn)
    {
        switch (shotResult)
        {
            case SHOT_RESULT.GOAL: HandleIGC.PlayOnScore(isMyTurn); ShowIGC(FEEDBACKS.GOAL); break;
            case SHOT_RESULT.MISSED: HandleIGC.PlayOnMiss(isMyTurn); ShowIGC(FEEDBACKS.OUT); break;
            case SHOT_RESULT.TIMEOUT: HandleIGC.PlayOnTimeOut(); ShowIGC(FEEDBACKS.TIME_OUT); break;
            case SHOT_RESULT.SAVED: HandleIGC.PlayOnSave(isMyTurn); ShowIGC(FEEDBACKS.SAVED); break;
            case SHOT_RESULT.STOPPER: ShowIGC(FEEDBACKS.STOPPER); break;
            case SHOT_RESULT.HIT: HandleIGC.PlayOnScore(isMyTurn); ShowIGC(FEEDBACKS.HIT); break;
            case SHOT_RESULT.MISS: HandleIGC.PlayOnMiss(isMyTurn); ShowIGC(FEEDBACKS.MISS); break;
        }
    }

    public void EndGameLogic(bool gameResult)
    {
        interactableUI.StopFade(false);
        ShowIGC(gameResult ? FEEDBACKS.YOU_WIN : FEEDBACKS.YOU_LOSE);
        ShowTransit(true);
    }

    public void SetHealth(float secondsLeft) => nonInteractableUI.SetHealth(secondsLeft);

    /// <summary>The opponent's quick chat, in their bubble.</summary>
    public void SetOpponentChat(int chatId) => interactableUI.SetOpponentChat(chatId);

    /// <summary>Leaves the match before its end: a forfeit on the server.</summary>
    public void ExitBtnClick()
    {
        AudioManager.Instance?.StopStatic(AudioConstants.STADIUM_AMBIANCE);
        MatchTracker.LogNewMatchStatus(MatchTracker.MatchStatus.LOSS);
        game ??= DependencyManager.Instance?.game;
        game?.SendGoHome();
        UILogin.Instance?.AttemptConnection();
        if (GameSceneManager.Instance is { ActiveScene: Scenes.GAME_PLAY } scenes) scenes.LoadGameStart();
    }

    public Node GetTutorialTransform() => TutorialAnchor;

    public void ShowTransit(bool fade)
    {
        StopAllRoutines();
        interactableUI.ShowTransitBlackScreen(fade);
    }

    public void UpdatePlayerGoalTally()
    {
        nonInteractableUI.ResetPlayerScoreCard();
        nonInteractableUI.UpdatePlayerScore(DataManager.GamePlayData.playerGoals, true);
        nonInteractableUI.UpdatePlayerScore(DataManager.GamePlayData.opponentGoals, false);
    }

    public void StopTimers() => nonInteractableUI.StopTimers();

    void HideSpecialMoveToggle() => interactableUI.interactableConsumables.DisableAll();

    void GameStart()
    {
        interactableUI.ShowPauseButton(true);
        nonInteractableUI.ShowPlayersCards(true);
        nonInteractableUI.SetCardDetails(DataManager.UIData.PName, true);
        nonInteractableUI.SetCardDetails(DataManager.UIData.OName, false);
        // The match opens on its stadium: a veil that is already clear is not flashed black first, which on a
        // slow first frame left the player before a black screen; the turns' cuts keep their dip.
        if (interactableUI.transitScreen.Alpha > 0) ShowTransit(false);
        else StopAllRoutines();
        nonInteractableUI.ResetPlayerScoreCard();
    }

    void SwitchTurnLogic()
    {
        game ??= DependencyManager.Instance?.game;
        var turn = game?.switchTurnData;
        var turnCount = turn?.turnCount ?? 1;
        interactableUI.SwitchTurn();
        if (turnCount == 1 || turnCount % ShotMarks.TurnsPerBlock != 1) UpdatePlayerGoalTally();
        else nonInteractableUI.ResetPlayerScoreCard();
        nonInteractableUI.ClearTimers();
        if (gameStarted) ShowTransit(false);
        else gameStarted = true;
        nonInteractableUI.StartTimer(IsMyTurn);
        EndLoadingScreen();
        nonInteractableUI.windPanel.Node.SetActive(true);
        var wind = turn?.wind ?? 0;
        nonInteractableUI.windPanel.Show(IsMyTurn ? wind : -wind);
        interactableUI.interactableConsumables.OnSwitchTurn(turn?.AvailableMoves ?? []);
        inGameCommunication.IGCPresent();
    }
}
