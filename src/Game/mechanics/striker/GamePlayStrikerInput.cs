using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>An online swipe: the device only settles where it meets the goal plane; the swipe then goes to the
/// server, which computes the flight.</summary>
public sealed class GamePlayStrikerInput : StrikerInputDefination
{

    protected override NewStrikerCalculation CreateCalculation() => new NewGameplayCalculation(Conditions);

    protected override IEnumerable<CALCULATION_FLAGS> GetFlags() => [];

    public override void CollectInput()
    {
        base.CollectInput();
        // A line long enough to count stops the turn's timers on the match screen.
        if (drawLength > MinDrawLength) GameManager.Instance?.CanvasManager?.StopTimers();
    }

    public override void ProcessInput()
    {
        var points = drawManager.GetAllDrawPoints().ToList();
        base.ProcessInput();
        FirebaseUtils.StrikerSwipeEvent(drawLength, startTime, endTime, StartCoordinate, MedianCoordinate,
            EndCoordinate, points);
    }
}
