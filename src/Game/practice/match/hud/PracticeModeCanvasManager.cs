using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The practice HUD: the ball counter, both sides' points, the result banners, the speedometer and the black transit
/// veil, driven by the practice match. It also decides when a level is over and runs its end: the win or loss
/// banner, the fade, and after a pause the settlement.
/// </summary>
public sealed class PracticeModeCanvasManager : Component
{
    /// <summary>Seconds the win or loss banner holds before the level is settled.</summary>
    public const float EndBannerSeconds = 4;

    /// <summary>Seconds from the settlement to the level end.</summary>
    public const float InterstitialDelay = 0.3f;

    /// <summary>Seconds between the last ball and the offer of more.</summary>
    public const float OfferDelay = 0.2f;

    public required ShootBallCounter shootBallCounter { get; init; }
    public required TargetHitCounter playerTargetCounter { get; init; }
    public required TargetHitCounter opponentTargetCounter { get; init; }
    public required InGameCommunication inGameCommunication { get; init; }
    public required TransitScreen transitScreen { get; init; }

    /// <summary>The shot's speed on screen, when the scene has one.</summary>
    public StrikerShootSpeed? speedometer { get; set; }

    /// <summary>The page shown when a level has been settled; without one the next search starts at once.</summary>
    public ILevelEndScreen? LevelEndScreen { get; set; }

    /// <summary>The offer of more balls for a rewarded video, when the scene has one.</summary>
    public ExtraShotsRewardPopup? extraShotsRewardPopup { get; set; }

    public PracticeModeManager? practiceManager { get; private set; }
    HandleIGC? igc;
    public HandleIGC handleIGC => igc ??= new HandleIGC(inGameCommunication);
    public bool igcPresent { get; private set; }

    /// <summary>The fade to black of a level's end waits for the level-end page, which opens after any
    /// interstitial: so the ad comes in over the lit pitch, never after a second of black.</summary>
    bool fadeAwaitsLevelEnd;
    public bool rewardPopupShownForCurrentLevel { get; set; }

    /// <summary>The level has been won or lost; it settles once and no later shot counts.</summary>
    public bool LevelDecided { get; private set; }

    /// <summary>The input layer: the striker's swipe is open only while it is on and the HUD shows.</summary>
    public bool InputLayerOn { get; private set; }

    public bool InputOpen => InputLayerOn && Node.ActiveInHierarchy;

    void SetInputLayer(bool on)
    {
        InputLayerOn = on;
        if (on) practiceManager?.OpenInput();
        else practiceManager?.CloseInput();
    }

    public void Setup(PracticeModeManager manager)
    {
        practiceManager = manager;
        // The fade to black waits for the win or loss banner while the banner queue is busy.
        inGameCommunication.IGCAction += busy => igcPresent = busy;
        InputLayerOn = false;
        speedometer?.Node.SetActive(false);
    }

    public void InitShootAndTargetCounter(int shootBallCount, int targetCount)
    {
        LevelDecided = false;
        shootBallCounter.SetUpNewLevel(shootBallCount);
        playerTargetCounter.InitializeDots(targetCount);
        opponentTargetCounter.InitializeDots(targetCount);
    }

    public void UpdateShootBallCount() => shootBallCounter.ConsumeBall();

    public void OnPlayerScuccessUpdateTargetHit()
    {
        playerTargetCounter.OnTargetHit();
        StarGamePlayerDetails.Instance.PlayerInfo.StrikesDone = playerTargetCounter.currentHits;
    }

    public void OnOpponentScuccessUpdateTargetHit()
    {
        opponentTargetCounter.OnTargetHit();
        StarGamePlayerDetails.Instance.Opp_1.StrikesDone = opponentTargetCounter.currentHits;
    }

    /// <summary>Raised after a point with both counters, for the panel that shows them.</summary>
    public event Action<TargetHitCounter, TargetHitCounter>? GoalsCounterChanged;

    public void UpdateGoalsCounter() => GoalsCounterChanged?.Invoke(playerTargetCounter, opponentTargetCounter);

    public int GetTotalTargets() => playerTargetCounter.totalTargets;

    public void RoundInit() => SetInputLayer(true);

    public void RoundPreprcessing() => SetInputLayer(true);

    public void OnLevelLoaded()
    {
        SetInputLayer(true);
        ShowTransit(false);
    }

    public void ShowTransit(bool fade)
    {
        StopAllRoutines();
        fadeAwaitsLevelEnd = false;
        StartRoutine(Transit(fade));
    }

    IEnumerator Transit(bool fade)
    {
        while (fade && (igcPresent || fadeAwaitsLevelEnd))
        {
            if (igcPresent) inGameCommunication.IGCPresent();
            yield return null;
        }
        if (fade) transitScreen.FadeIn();
        else transitScreen.FadeOut();
    }

    public void ShowSpeedometer()
    {
        if (speedometer == null || practiceManager == null) return;
        speedometer.Node.SetActive(true);
        speedometer.ShowSpeed((int)PracticeSpeed.GetMockBallSpeed(practiceManager));
    }

    public void HideSpeedometer() => speedometer?.Node.SetActive(false);

    public void ShowIGCForResult(SHOT_RESULT result) => handleIGC.ShotResultLogic(result, true);

    public void EndGameLogic(bool gameResult)
    {
        transitScreen.StopTransit(false);
        handleIGC.ShowIGC(gameResult ? FEEDBACKS.YOU_WIN : FEEDBACKS.YOU_LOSE);
        fadeAwaitsLevelEnd = true;
        StartRoutine(Transit(true));
    }

    /// <summary>Run at every reset: a side that reached its points, or balls that ran out for good, end the level.
    /// The player's target is tested first, so a win on the last ball is a win.</summary>
    public void CheckLevelComplete()
    {
        if (LevelDecided || practiceManager == null) return;
        var details = StarGamePlayerDetails.Instance;
        if (playerTargetCounter.IsTargetAchieved())
        {
            Decide(details, won: true);
            return;
        }
        var outOfBalls = shootBallCounter.IsAllShotsConsumed();
        if (opponentTargetCounter.IsTargetAchieved() || (outOfBalls && !shootBallCounter.ReplenishBalls()))
            Decide(details, won: false);
    }

    void Decide(StarGamePlayerDetails details, bool won)
    {
        LevelDecided = true;
        details.PlayerInfo.isLevelFailed = !won;
        details.Opp_1.isLevelFailed = won;
        practiceManager!.OnGameEnd.SafeInvoke();
        StartRoutine(ShowEndResultAndPopup(won));
    }

    /// <summary>The end of a level lost without a refill; the extra-shots offer calls it when it ends unused.
    /// </summary>
    public void ShowGameEndPopup()
    {
        if (LevelDecided) return;
        LevelDecided = true;
        StartRoutine(ShowEndResultAndPopup(false));
    }

    /// <summary>The balls have run out: once a level, when a rewarded video is ready, more balls are offered for
    /// it; otherwise the level is lost.</summary>
    public IEnumerator ShowPopupForMoreShots()
    {
        if (!rewardPopupShownForCurrentLevel && extraShotsRewardPopup != null
            && World.Find<IRewardedAdFront>()?.GetRewardedAd() is { } ad && ad.IsRewardedAdLoaded())
        {
            yield return Wait.Seconds(OfferDelay);
            extraShotsRewardPopup.ShowPopup();
            rewardPopupShownForCurrentLevel = true;
            yield break;
        }
        ShowGameEndPopup();
    }

    public IEnumerator ShowEndResultAndPopup(bool gameResult)
    {
        HideSpeedometer();
        SetInputLayer(false);
        practiceManager?.ballSelectionManager?.DeactivateBallsPanel();
        practiceManager?.levelManager.ClearPropsOfLevel();
        EndGameLogic(gameResult);
        rewardPopupShownForCurrentLevel = false;
        yield return Wait.Seconds(EndBannerSeconds);
        handleIGC.SwitchOffIGC();
        inGameCommunication.ClearQueue();
        practiceManager?.SettleLevel(gameResult);
    }

    /// <summary>The settled level's page: the level-complete or level-failed screen, or the next search.</summary>
    public void ShowLevelEnd(bool won, int levelNumber)
    {
        fadeAwaitsLevelEnd = false;
        if (LevelEndScreen is { } screen)
        {
            if (won) screen.ShowLevelCompleted(levelNumber);
            else screen.ShowLevelFailed(levelNumber);
        }
        else practiceManager?.InitiateMatchMaking();
    }
}
