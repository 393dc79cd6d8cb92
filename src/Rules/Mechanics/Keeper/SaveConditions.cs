namespace Penalty.Rules.Mechanics;

/// <summary>
/// What a save decision reads besides the shot and the swipe: the goal, the striker tuning's speed bounds of the
/// timing window, the keeper's goalkeeping level, and the match's control of how far fast balls narrow the window
/// (0 outside a match).
/// </summary>
public sealed record SaveConditions
{
    public GoalGeometry Goal { get; init; } = GoalGeometry.Default;
    public StrikerSO Striker { get; init; } = ShotTuning.Default.striker;
    public PlayerAttribute.GoalKeeping GoalKeeping { get; init; } = new(1);
    public float ControlValue { get; init; }

    public static SaveConditions From(ShotTuning tuning, int goalKeeping, float controlValue = 0) => new()
    {
        Goal = new GoalGeometry(tuning.goal),
        Striker = tuning.striker,
        GoalKeeping = new PlayerAttribute.GoalKeeping(goalKeeping),
        ControlValue = controlValue,
    };
}
