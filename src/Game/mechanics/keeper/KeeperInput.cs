using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The keeper's swipe for one shot. It follows one touch that begins above the bottom fifth of the picture and
/// submits when the finger has travelled far enough or lifts, whichever comes first; a keeper who never swipes
/// submits himself once most of the ball's flight has gone. The submission is judged by the one save decision.
/// Points are on the 1080x1920 layout, from the bottom left.
/// </summary>
public sealed class KeeperInput : Component, ICharacterState
{
    /// <summary>Touches that begin in this share of the picture's height, from the bottom, are not followed.</summary>
    const float DeadBand = 0.2f;

    /// <summary>The save code of the local keeper's last swipe in an online match, for the defended event.
    /// </summary>
    public static int AnalyticsEarlyLate { get; set; }

    public required StrikerOutputValues Shot { get; init; }
    public required SaveConditions Conditions { get; init; }
    public required KeeperConstants keeperConstants { get; init; }

    /// <summary>The keeper's world x at the moment of submission.</summary>
    public required Func<float> KeeperX { get; init; }

    /// <summary>The ball whose kick starts the swipe's clock; without one the kick is reckoned from the run-up.
    /// </summary>
    public BallMechanics? ball { get; init; }

    /// <summary>The swipe is read while set: until it is submitted.</summary>
    public bool Reading { get; private set; }
    public bool inputStarted { get; private set; }
    public float swipeTime { get; private set; }
    public float startTime, endTime, ballShootTime, inputStartTime;
    public Vector2 startCoordinates, endCoordinates;

    /// <summary>Raised once, with the decision, when the swipe is submitted.</summary>
    public event Action<KeeperDecision>? Submitted;

    float Now => (float)Time.Now;

    public void EnableState()
    {
        if (ball != null) ball.shootBall += LogBallShoot;
        ResetValues();
        inputStartTime = Now;
    }

    public void DisableState()
    {
        if (ball != null) ball.shootBall -= LogBallShoot;
        Reading = false;
        Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (ball != null) ball.shootBall -= LogBallShoot;
    }

    public void ResetValues()
    {
        swipeTime = startTime = endTime = 0;
        Reading = true;
        inputStarted = false;
        startCoordinates = endCoordinates = Constants.KEEPER_DEFAULT_INPUT;
        StartRoutine(KeeperInputTimer());
    }

    void LogBallShoot() => ballShootTime = Now;

    protected override void Update()
    {
        if (!Reading || World.Input.TouchCount == 0) return;
        var touch = World.Input.GetTouch(0);
        var at = World.Screen.Letterbox.ToCanvas(touch.Position);
        if (touch.Phase == TouchPhase.Began && World.Input.TouchCount == 1 && at.Y > DeadBand * Screen.ReferenceSize.Y)
            StartInput(at);
        if (inputStarted) ContinueDrawing(at);
        if (touch.Phase == TouchPhase.Ended && inputStarted) EndInput();
    }

    void StartInput(Vector2 at)
    {
        inputStarted = true;
        startTime = Now;
        startCoordinates = at;
    }

    void ContinueDrawing(Vector2 at)
    {
        endCoordinates = at;
        if (Vector2.Distance(startCoordinates, endCoordinates) <= keeperConstants.minSwipeDistance) return;
        inputStarted = false;
        endTime = Now;
        InputSave();
    }

    void EndInput()
    {
        endTime = Now;
        inputStarted = false;
        InputSave();
    }

    IEnumerator KeeperInputTimer()
    {
        yield return Wait.Seconds(KeeperSwipeTiming.AutoSubmitDelay(Shot, keeperConstants));
        startTime = endTime = Now;
        InputSave();
    }

    void InputSave()
    {
        if (!Reading) return;
        StopAllRoutines();
        Reading = false;
        swipeTime = KeeperSwipeTiming.SwipeTime(endTime, ballShootTime, inputStartTime, Shot.strikerAnim);
        var swipe = new KeeperSwipe(startCoordinates, endCoordinates, swipeTime, KeeperX());
        var decision = KeeperSaveDecision.Decide(Shot, swipe, Conditions);
        Submitted?.Invoke(decision);
        if (KickModes.Of(World)?.Kind == ObjectType.Gameplay) LogSwipe(decision.Save);
    }

    void LogSwipe(SaveType save)
    {
        AnalyticsEarlyLate = (int)save;
        FirebaseUtils.KeeperSwipeEvent(startCoordinates, endCoordinates, swipeTime, Shot.shotDuration,
            endTime - startTime, Node.Position);
    }
}
