using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// One kick's swipe: waits for a touch that begins on the pitch, draws the line while the finger moves, and when
/// the finger lifts or the swipe window runs out measures and classes the swipe, builds the swipe record, runs
/// the mode's calculation and hands the shot on. It serves one kick and then removes itself.
/// </summary>
public abstract class StrikerInputDefination : Component, ICharacterState
{
    /// <summary>A lift before the line is this long, viewport units, is no shot.</summary>
    public const float MinDrawLength = 0.04f;

    Routine? window;

    /// <summary>Both given by whoever arms the kick (the striker's input-state handler).</summary>
    public DrawManager drawManager { get; init; } = null!;

    public ShotConditions Conditions { get; set; } = null!;

    /// <summary>The camera that aims the swipe at the goal; the main camera when none is given.</summary>
    public Camera? View { get; init; }

    /// <summary>The running mode, which may adjust the swipe before its shot is computed.</summary>
    public IKickMode? Mode { get; init; }

    public StrikerSO strikerSettings => Conditions.Striker;
    public StrikerInputValues inputValues;
    public StrikerOutputValues outputValues;
    public Vector2 EndCoordinate, StartCoordinate, TopYRegion, MedianCoordinate;
    public SHOT_TYPES shotType;
    public SWIPE_REGION startRegion, topYRegion, endRegion;
    public bool inputStarted;
    public float deltaX, endTime, startTime, curvePoint, drawSpeed, drawLength;

    /// <summary>Set when the component becomes the striker's state; the input runs only while it is set.</summary>
    public bool IsEnabledState { get; private set; }

    /// <summary>Raised once with the finished swipe and its shot, before the component removes itself.</summary>
    public event Action<StrikerInputValues, StrikerOutputValues>? ShotTaken;

    public virtual void EnableState()
    {
        if (drawManager == null || Conditions == null)
            throw new InvalidOperationException("A striker input needs its swipe line and shot conditions");
        IsEnabledState = true;
    }

    public virtual void DisableState() => Destroy(this);

    protected override void Update()
    {
        if (!IsEnabledState || World.Input.TouchCount == 0) return;
        var touch = World.Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && drawManager.isDrawnOnField && !inputStarted &&
            !OnInterface(touch.Position))
            StartInput();
        if (inputStarted)
            CollectInput();
        if (touch.Phase == TouchPhase.Ended && inputStarted)
            EndInput();
    }

    public virtual void StartInput()
    {
        startTime = (float)Time.Now;
        inputStarted = true;
        drawManager.StartDrawing();
        window = StartRoutine(SwipeWindow());
    }

    public virtual void CollectInput()
    {
        drawManager.ContinueDrawing();
        drawLength = drawManager.GetLineLength();
    }

    void EndInput()
    {
        StopRoutine(window);
        if (drawLength < MinDrawLength)
            Cancel();
        else
            EndDrawing();
    }

    /// <summary>Measures the swipe; a real shot is calculated and handed over, a stub is cancelled.</summary>
    public virtual void EndDrawing()
    {
        if (!inputStarted) return;
        endTime = (float)Time.Now;
        drawManager.EndDrawing();
        // A line no longer than the minimum has nothing to measure: it is cancelled like a lift, not shot.
        if (drawManager.GetLineLength() <= strikerSettings.minLineLength)
        {
            Cancel();
            return;
        }
        Measure();
        AdjustSwipe();
        Calculations(CreateCalculation(), GetFlags());
        ProcessInput();
    }

    /// <summary>The mode's last word on the measured swipe, before its shot is computed.</summary>
    protected virtual void AdjustSwipe() { }

    /// <summary>The mode's calculation for this swipe.</summary>
    protected abstract NewStrikerCalculation CreateCalculation();

    /// <summary>The calculation steps of the mode, in order.</summary>
    protected abstract IEnumerable<CALCULATION_FLAGS> GetFlags();

    public void Calculations(NewStrikerCalculation calculation, IEnumerable<CALCULATION_FLAGS> flags)
    {
        World.Log.Info($"Shot type {shotType} {endRegion} {topYRegion} {TopYRegion.Y}");
        inputValues = StrikerInputValues.CreateBuilder()
            .WithDeltaX(deltaX).WithDrawSpeed(drawSpeed).WithBallCurvePoint(curvePoint)
            .WithEndCoordinate(EndCoordinate).WithFlags(flags).WithStartCoordinate(StartCoordinate)
            .WithMedianCoordinate(MedianCoordinate).WithShotType(shotType).WithDrawLength(drawLength)
            .Build();
        if (AimCamera() is { } camera &&
            GoalPlaneRay.Aim(camera, Conditions.Goal, Conditions.BallPosition, EndCoordinate) is { } aim)
            StrikerInputValues.UpdateBallFinalPosition(ref inputValues, aim);
        outputValues = calculation.Calculate(ref inputValues);
        // The kick's analytics report the curve of the last shot whose curve this device calculated.
        if (inputValues.CalculationFlags?.Contains(CALCULATION_FLAGS.CURVE) == true)
            Core.FirebaseUtils.strikerCurveDistance = calculation.StrikerCurveDistance;
    }

    /// <summary>Hands the shot over and ends the component's kick.</summary>
    public virtual void ProcessInput()
    {
        ShotTaken?.Invoke(inputValues, outputValues);
        DisableState();
    }

    void Measure()
    {
        drawSpeed = drawManager.DrawSpeed;
        drawLength = drawManager.GetLineLength();
        EndCoordinate = drawManager.GetEndCoordinates();
        StartCoordinate = drawManager.GetStartCoordinates();
        MedianCoordinate = drawManager.GetMedianCoordinates();
        TopYRegion = drawManager.GetTopYPosition();
        (deltaX, curvePoint) = SwipeShape.GetRatio(StartCoordinate, EndCoordinate, drawManager.GetExteremeLeft(),
            drawManager.GetExteremeRight(), strikerSettings);
        startRegion = SwipeShape.GetRegion(StartCoordinate.Y);
        endRegion = SwipeShape.GetRegion(EndCoordinate.Y);
        topYRegion = SwipeShape.GetRegion(TopYRegion.Y);
        shotType = SwipeShape.GetShot(startRegion, topYRegion, endRegion, StartCoordinate, EndCoordinate, drawSpeed);
    }

    void Cancel()
    {
        inputStarted = false;
        drawManager.ClearDrawing();
        StopAllRoutines();
    }

    IEnumerator SwipeWindow()
    {
        yield return Wait.Seconds(strikerSettings.swipeWindow);
        EndDrawing();
    }

    /// <summary>A touch that lands on something of the interface that takes touches (a button, the chat, the
    /// pause dialog) is that thing's, never the start of a swipe: a shot comes only from a swipe on the pitch.
    /// </summary>
    bool OnInterface(Vector2 window)
    {
        for (var node = Engine.Ui.UiSystem.Of(World).Raycast(window)?.Node; node != null; node = node.Parent)
            if (node.Get<Engine.Ui.IPointerDownHandler>() != null || node.Get<Engine.Ui.IPointerClickHandler>() != null)
                return true;
        return false;
    }

    Camera? AimCamera() => View is { IsAlive: true } view ? view : drawManager.View ?? Camera.MainOf(World);
}
