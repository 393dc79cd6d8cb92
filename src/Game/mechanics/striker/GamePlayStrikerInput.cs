using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>An online swipe: the device only settles where it meets the goal plane; the swipe then goes to the
/// server, which computes the flight.</summary>
public sealed class GamePlayStrikerInput : StrikerInputDefination
{
    /// <summary>Raised in every frame in which the drawn line is long enough to count: the turn's timers stop.
    /// </summary>
    public event Action? SwipeCounted;

    protected override NewStrikerCalculation CreateCalculation() => new NewGameplayCalculation(Conditions);

    protected override IEnumerable<CALCULATION_FLAGS> GetFlags() => [];

    public override void CollectInput()
    {
        base.CollectInput();
        if (drawLength > MinDrawLength) SwipeCounted?.Invoke();
    }

    public override void ProcessInput()
    {
        var points = drawManager.GetAllDrawPoints().ToList();
        base.ProcessInput();
        FirebaseUtils.StrikerSwipeEvent(drawLength, startTime, endTime, StartCoordinate, MedianCoordinate,
            EndCoordinate, points);
    }
}
