using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Ads;
using Penalty.Game.Bots;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Popup = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.Practice;

/// <summary>
/// Runs the practice scene: one level after another against a simulated opponent, the player always shooting and
/// the house keeper deciding every save on the device. It searches the opponent, sets each level up, readies
/// striker, ball and camera before every shot, holds the shot's records, scores each finished shot and settles
/// the level (rating, medals, progress), then hands over to the level end.
/// </summary>
public sealed class PracticeModeManager : SceneSingleton<PracticeModeManager>, IKickMode
{
    public const int LevelForDistanceChange = 1;
    public const int LevelForBallSelection = 4;

    /// <summary>Seconds from the opponent's reveal to the level's set-up.</summary>
    public const float SetUpDelay = 3;

    /// <summary>Seconds from the keeper's answer to the striker's kick.</summary>
    public const float KeeperAnswerDelay = 0.2f;

    /// <summary>Seconds from the end of a flight to the next shot.</summary>
    public const float NextShotDelay = 0.5f;

    /// <summary>How far behind the ball the striker waits, metres.</summary>
    public const float StrikerBehindBall = 1.8f;

    const float MusicFadeSeconds = 5, AmbienceFadeSeconds = 3;

    int currentRound;

    public int currentShot { get; private set; }
    public PracticeModeState State { get; private set; } = PracticeModeState.Start;

    /// <summary>The stage's playing parts: striker, ball, goal, camera and swipe line; set by the scene before the
    /// manager starts.</summary>
    public MatchMechanics Mechanics { get; set; } = null!;

    public PracticeBall ball => (PracticeBall)Mechanics.Ball;
    public DrawManager drawLineManager => Mechanics.DrawManager;
    public GoalPost goalPost => Mechanics.GoalPost;
    public Camera? Cam => Mechanics.Camera.Node.Get<Camera>();
    public required PracticeModeCanvasManager canvasManager { get; init; }
    public required LevelManager levelManager { get; init; }
    public required StarMatchMaking starMatchMaking { get; init; }

    /// <summary>The shot conditions of the scene before each shot adds its spot, attributes and props.</summary>
    public required ShotConditions BaseConditions { get; init; }

    public DependencyManager? dependency { get; set; }

    /// <summary>Where the player chooses the ball, once ball selection is open; without a chosen ball the striker
    /// keeps the tuning's attributes.</summary>
    public BallSelectionManager? ballSelectionManager { get; set; }

    PlayingBall? selectedBall => ballSelectionManager?.selectedBall;

    public ObjectType Kind => ObjectType.Practice;

    /// <summary>The shot's conditions as they stand: the spot, the chosen ball and what the level's props add.
    /// They are read again when a swipe ends, since the wind rises a moment after a level's first shot is readied
    /// and the player may change balls while the swipe is armed.</summary>
    public ShotConditions Conditions => ConditionsForShot();

    public StrikerInputValues StrikerInputValues { get; set; }
    public StrikerInputValues inputValues => StrikerInputValues;
    public StrikerOutputValues StrikerOutputValues { get; set; }
    public KeeperInputValues KeeperInputValues;
    public KeeperOutputValues KeeperOutputValues;

    public bool shouldResetBullsEye { get; set; }
    public Vector3 ballStartingPosition { get; private set; } = Constants.BALL_POSITION;
    public float ballKeeperDistance { get; private set; } = Constants.KEEPER_BALL_DISTANCE_ARRAY[0];
    public Vector3 BallFinalPosition { get; set; }
    public int totalElapsedSeconds { get; set; }
    public bool isBallSelectionEnabled { get; private set; }
    public bool IsStriker { get; private set; } = true;
    public PracticeGameDataHelper? PracticeGameDataHelper { get; private set; }

    /// <summary>The striker's swipe, while it waits for one.</summary>
    public PracticeModeStrikerInput? StrikerInput => Mechanics.Striker.stateManager?.state as PracticeModeStrikerInput;

    public Vector3 BallStartingPosition => ballStartingPosition;
    public float BallKeeperDistance => ballKeeperDistance;

    /// <summary>The last shot's result, as its caption showed it.</summary>
    public SHOT_RESULT? LastResult { get; private set; }

    /// <summary>Raised after every reset, after every shot and when a level ends.</summary>
    public ActionManager ResetAction { get; } = new();
    public ActionManager OnStrikerShootAction { get; } = new();
    public ActionManager OnGameEnd { get; } = new();

    /// <summary>Raised when a finished shot has been scored, with its result.</summary>
    public event Action<SHOT_RESULT>? ShotScored;

    /// <summary>Raised when the level has been loaded, just before its first shot is set up (the keeper's outfit,
    /// the race strip and the ball offer).</summary>
    public event Action? LevelStarted;

    /// <summary>Raised when a level has been settled, with whether it was won.</summary>
    public event Action<bool>? LevelSettled;

    public float BallSpeed => new Vector2(StrikerOutputValues.velocity.X, StrikerOutputValues.velocity.Z).Length();

    protected override void Start()
    {
        starMatchMaking.OpponentRevealed = () => StartRoutine(EnableForPlaying());
        State = PracticeModeState.Start;
        currentShot = 0;
        currentRound = 0;
        if (levelManager.stopperManager is { } stoppers)
            stoppers.hasStopperCollidedForPhysics = stoppers.hasStopperCollidedForResult = false;
        shouldResetBullsEye = false;
        AudioManager.Instance?.FadeBackgroundMusicVolume(MusicFadeSeconds, 0);
        AudioManager.Instance?.PlayStaticFade(AudioConstants.PRACTICE_AMBIANCE, AmbienceFadeSeconds);
        InitiateMatchMaking();
        canvasManager.Setup(this);
        Reset();
        SetNextRound();
    }

    public void SetNextRound()
    {
        State = currentRound++ switch
        {
            0 => PracticeModeState.Round1,
            1 => PracticeModeState.End,
            _ => State,
        };
        RoundChanged?.Invoke(State);
        if (State != PracticeModeState.End) canvasManager.RoundInit();
    }

    /// <summary>Raised with each round state entered; the goal puts up that round's board.</summary>
    public event Action<PracticeModeState>? RoundChanged;

    /// <summary>Hides the level and searches a new opponent; offline, shows the no-internet panel instead.</summary>
    public void InitiateMatchMaking()
    {
        DisableForPlaying();
        if (!Utils.InternetAvailabe())
        {
            dependency?.noInterntetCanvasManager?.SetActive(true);
            return;
        }
        dependency?.noInterntetCanvasManager?.SetActive(false);
        starMatchMaking.Initiate();
        levelManager.Node.SetActive(false);
    }

    /// <summary>Hides striker, keeper and the HUD with its race strip, and puts the ball offer away.</summary>
    public void DisableForPlaying()
    {
        Mechanics.Striker.SetIdle();
        dependency?.stage?.Striker.Body.Parent?.SetActive(false);
        dependency?.stage?.Keeper.Body.Parent?.SetActive(false);
        canvasManager.Node.SetActive(false);
        ballSelectionManager?.DeactivateBallsPanel();
    }

    /// <summary>Sets the stored level up, a moment after the opponent has been revealed.</summary>
    public IEnumerator EnableForPlaying()
    {
        yield return Wait.Seconds(SetUpDelay);
        starMatchMaking.Reset();
        dependency?.stage?.Striker.Body.Parent?.SetActive(true);
        dependency?.stage?.Keeper.Body.Parent?.SetActive(true);
        IsStriker = true;
        canvasManager.Node.SetActive(true);
        levelManager.Node.SetActive(true);
        levelManager.SetUpLevel();
        if (levelManager.GetCurrentLevelNumber() >= LevelForBallSelection) isBallSelectionEnabled = true;
        // The ball offer must be up before the first shot's reset picks its ball.
        LevelStarted?.Invoke();
        canvasManager.OnLevelLoaded();
        shotPhase = ShotPhase.SetUp;
        SetInputState();
        PracticeGameDataHelper = new PracticeGameDataHelper(levelManager, BaseConditions.Goal, World.Random, World.Log);
    }

    /// <summary>Readies striker, ball and camera for the next shot and checks whether the level is over.</summary>
    public void Reset()
    {
        var striker = Mechanics.Striker;
        striker.ResetValues();
        drawLineManager.ClearDrawing();
        canvasManager.HideSpeedometer();
        ball.ResetBall();
        // The ball asks for its spot (UpdateInitialBallPostion) as it is placed.
        ball.SetBallPosition();
        striker.Node.Position = striker.Node.Position with { Z = ballStartingPosition.Z - StrikerBehindBall };
        if (canvasManager.InputOpen) striker.SetInputState();
        StartRoutine(StrikerCameraNextFrame());
        if (levelManager.stopperManager is { } stoppers) stoppers.hasStopperCollidedForResult = false;
        if (shouldResetBullsEye)
        {
            levelManager.bullsEyeMovementManager?.Respawn();
            shouldResetBullsEye = false;
        }
        canvasManager.CheckLevelComplete();
        ResetAction.SafeInvoke();
    }

    /// <summary>Opens the swipe for the shot already set up, when the input layer has just been switched on.
    /// </summary>
    public void OpenInput()
    {
        if (canvasManager.InputOpen && ball.ballPhysics is { Moving: false } && StrikerInput == null)
            Mechanics.Striker.SetInputState();
    }

    /// <summary>Closes the swipe: the level is over or hidden.</summary>
    public void CloseInput() => Mechanics.Striker.SetIdle();

    /// <summary>The next shot: reset, then the keeper and the goal's turn. After a flight it runs once, whichever
    /// of the ball and the match asks first.</summary>
    public void SetInputState()
    {
        if (shotPhase is ShotPhase.Flying or ShotPhase.Served) return;
        shotPhase = ShotPhase.Served;
        Reset();
        NewTurn?.Invoke(currentShot);
    }

    /// <summary>Raised at every new shot with the number of balls shot so far (the keeper resets, the goal takes
    /// its turn, the tutorial its step).</summary>
    public event Action<int>? NewTurn;

    /// <summary>Chooses the keeper distance and the ball's spot; redrawn at every placement.</summary>
    public void UpdateInitialBallPostion()
    {
        if (levelManager.GetCurrentLevelNumber() < LevelForDistanceChange)
        {
            ballKeeperDistance = Constants.KEEPER_BALL_DISTANCE_ARRAY[0];
            ballStartingPosition = Constants.BALL_POSITION;
            return;
        }
        var distances = Constants.KEEPER_BALL_DISTANCE_ARRAY;
        ballKeeperDistance = distances[World.Random.Next(distances.Count)];
        var z = (double)Constants.GoalZPlane + 0.05 - ballKeeperDistance - 1;
        ballStartingPosition = Constants.BALL_POSITION with { Z = (float)z };
    }

    public Vector3 GetBallStartingPosition() => ballStartingPosition;

    public float GetBallKeeperDistance() => ballKeeperDistance;

    ShotConditions ConditionsForShot()
    {
        var account = DataManager.UIData.playerDetails;
        var attributes = isBallSelectionEnabled && selectedBall is { } chosen
            ? PracticeStrikerAttributes.For(account, chosen, levelManager.GetBullsEyeCount() > 0)
            : BaseConditions.Attributes;
        return levelManager.ConditionsForShot(BaseConditions with
        {
            BallPosition = ballStartingPosition,
            Attributes = attributes,
        });
    }

    /// <summary>The chosen ball's kind changes the finished swipe before its shot is computed.</summary>
    public void UpdateStrikerAttributes(ref float drawSpeed, ref float deltaX, ref GravityValues gravity)
    {
        if (!isBallSelectionEnabled || selectedBall is not { } chosen) return;
        PracticeStrikerAttributes.ApplyBallType(chosen.BallType, Conditions.Attributes, ref drawSpeed, ref deltaX,
            ref gravity);
    }

    IEnumerator StrikerCameraNextFrame()
    {
        yield return null;
        Mechanics.Camera.SetState(CameraState.STRIKER);
    }

    /// <summary>The swipe became a shot and the run-up has begun: the tutorial judges the swipe, then the house
    /// keeper answers it.</summary>
    public void StrikerShotTaken()
    {
        SwipeReceived?.Invoke(inputValues);
        PracticeGameDataHelper?.ProcessKeeperResponse(this);
    }

    /// <summary>Raised with each swipe as soon as it is in <see cref="inputValues"/>, before the house keeper
    /// answers it (the tutorial judges it).</summary>
    public event Action<StrikerInputValues>? SwipeReceived;

    /// <summary>The house keeper's answer is in <see cref="KeeperOutputValues"/>: the striker gets it a moment
    /// later and kicks.</summary>
    public void KeeperResponse()
    {
        if (!IsStriker)
        {
            World.Log.Info("Keeper response received when not my turn, Returning");
            return;
        }
        StartRoutine(GiveStrikerTheAnswer());
    }

    IEnumerator GiveStrikerTheAnswer()
    {
        yield return Wait.Seconds(KeeperAnswerDelay);
        Mechanics.Striker.ReceivedKeeperResponse();
    }

    /// <summary>The ball has been kicked: one ball fewer, and the speed on show.</summary>
    public void BallShot()
    {
        shotPhase = ShotPhase.Flying;
        currentShot++;
        canvasManager.ShowSpeedometer();
        canvasManager.UpdateShootBallCount();
        OnStrikerShootAction.SafeInvoke();
    }

    /// <summary>The flight is over: the shot is scored; the ball asks for the next shot half a second later.
    /// </summary>
    public void UpdateScore(StrikerOutputValues shot)
    {
        BallFinalPosition = ball.ballFinalPosition;
        UpdateScore();
        shotPhase = ShotPhase.Landed;
        // The ball asks for the next shot too, but a keeper who catches it takes it into his hands, and its
        // own wait ends there; this one always runs.
        StartRoutine(NextShot());
    }

    /// <summary>Where the shot stands, so that the next one is served once: at the level's set-up, or after
    /// a flight, by whichever of the ball and the match asks first.</summary>
    ShotPhase shotPhase;

    enum ShotPhase { SetUp, Flying, Landed, Served }

    IEnumerator NextShot()
    {
        yield return Wait.Seconds(NextShotDelay);
        SetInputState();
    }

    /// <summary>Classifies the finished shot, shows its caption and counts its point.</summary>
    public void UpdateScore()
    {
        if (State == PracticeModeState.End || canvasManager.LevelDecided) return;
        var result = PracticeShotResult.Classify(BallFinalPosition, KeeperOutputValues.save,
            levelManager.stopperManager?.hasStopperCollidedForResult == true, levelManager.GetBullsEyeCount(),
            levelManager.bullsEyeMovementManager, goalPost.Geometry);
        LastResult = result;
        canvasManager.ShowIGCForResult(result);
        ShotScored?.Invoke(result);
        switch (result)
        {
            case SHOT_RESULT.SAVED:
                UpdateGoalsTally(isSaved: true, isScored: false);
                return;
            case SHOT_RESULT.STOPPER:
                return;
            case SHOT_RESULT.HIT:
                shouldResetBullsEye = true;
                UpdateGoalsTally(isSaved: false, isScored: true);
                break;
            case SHOT_RESULT.GOAL:
                UpdateGoalsTally(isSaved: false, isScored: true);
                break;
        }
        PlayScoreAudio(false);
    }

    public void UpdateGoalsTally(bool isSaved, bool isScored)
    {
        if (isSaved)
        {
            if (IsStriker) canvasManager.OnOpponentScuccessUpdateTargetHit();
            else canvasManager.OnPlayerScuccessUpdateTargetHit();
        }
        else if (isScored)
        {
            if (IsStriker) canvasManager.OnPlayerScuccessUpdateTargetHit();
            else canvasManager.OnOpponentScuccessUpdateTargetHit();
        }
        else return;
        canvasManager.UpdateGoalsCounter();
    }

    public static void PlayScoreAudio(bool isHighScore) =>
        AudioManager.Instance?.Play(isHighScore ? AudioConstants.HIGH_SCORE : AudioConstants.SCORE_POINTS);

    /// <summary>Settles a level that the end sequence has decided: rating, analytics, progress and medals, then
    /// the level end.</summary>
    public void SettleLevel(bool won) => StartRoutine(won ? OnLevelSuccess() : OnLevelFailed());

    public IEnumerator OnLevelSuccess() => Settle(won: true);

    public IEnumerator OnLevelFailed() => Settle(won: false);

    IEnumerator Settle(bool won)
    {
        var levelNumber = levelManager.GetCurrentLevelNumber();
        var ratingBefore = PracticeGameDataHelper?.UserEloRating ?? 0;
        PracticeGameDataHelper?.UpdateEloRating(won);
        if (won) FSFirebaseLogEvent.LogGameCompleteEvent(levelNumber);
        else FSFirebaseLogEvent.LogGameFailedEvent(levelNumber);
        if (won) levelManager.OnLevelComplete();
        var medals = UpdateMedalsCount(won);
        if (PracticeGameDataHelper is { } helper)
            PracticeStandingStore.Record(ratingBefore, helper.UserEloRating, medals);
        LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
        // Counted before the level end opens, whose complete screen asks the practice rating rule.
        FSRateAppService.Instance?.UpdateTotalWins(won);
        yield return Wait.Seconds(PracticeModeCanvasManager.InterstitialDelay);
        // The ad may outlive the scene, when the game left practice while it showed.
        AfterInterstitial(() =>
        {
            if (IsAlive) ShowLevelEnd(won, levelNumber);
        });
    }

    /// <summary>Level ends and leaving practice may bring an interstitial first; without an ad front the
    /// continuation runs at once.</summary>
    void AfterInterstitial(Action then)
    {
        if (World.Find<IAdFront>() is { } ads)
            ads.GetInterstitial().ShowInterstitialAd(then, InterstitialAdTransition.GAME_AND_PRACTICE_END_TRANSITIONS);
        else then();
    }

    void ShowLevelEnd(bool won, int levelNumber)
    {
        levelManager.ClearPropsOfLevel();
        LevelSettled?.Invoke(won);
        canvasManager.ShowLevelEnd(won, levelNumber);
    }

    /// <summary>Gives the player the level's medals and adds them to the account; the medals given.</summary>
    public int UpdateMedalsCount(bool isGameWon)
    {
        var details = StarGamePlayerDetails.Instance;
        details.PlayerInfo.isLevelFailed = !isGameWon;
        details.PlayerInfo.MedalsCount = isGameWon ? details.WinnerMedalsCount : 0;
        var account = DataManager.UIData.playerDetails;
        account.medalsCount += details.PlayerInfo.MedalsCount;
        World.Log.Info("Medals Count: " + account.medalsCount);
        return details.PlayerInfo.MedalsCount;
    }

    /// <summary>Offers the practice rating prompt over the level-complete screen when its rule holds.</summary>
    public void CheckRating() => StartRoutine(FSRateApp.CheckRating());

    /// <summary>Leaves practice for the home screen.</summary>
    public void BackButtonFunction() => AfterInterstitial(GoBack);

    public void GoBack()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        AudioManager.Instance?.StopStatic(AudioConstants.PRACTICE_AMBIANCE);
        var scenes = GameSceneManager.Instance;
        if (scenes == null) return;
        if (scenes.PreviousScene == GameSceneManager.Scenes.LOADING) scenes.LoadLoadingScene();
        else scenes.LoadGameStart(false);
    }

    /// <summary>The practice-again popup's two buttons: try again is its left one, skip its right one.</summary>
    public static void PopupTryAgainButton() =>
        Popup.PopupEvent(Popup.PopupName.PRACTICE_AGAIN, Popup.ButtonClick.LEFT_MOST);

    public static void PopupSkipButton() =>
        Popup.PopupEvent(Popup.PopupName.PRACTICE_AGAIN, Popup.ButtonClick.RIGHT_MOST);

    /// <summary>Minutes and seconds ("m:ss") as seconds; 0 and an error for any other text.</summary>
    public static int ConvertMinuteSecondToSeconds(string text)
    {
        var parts = text.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[0], out var minutes) && int.TryParse(parts[1], out var seconds))
            return minutes * 60 + seconds;
        World.Current?.Log.Error("Invalid time format: " + text);
        return 0;
    }
}
