using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Match;

/// <summary>One side's score card: picture, turn ring, name, the five shot marks, the two marks of the two-in-a-row
/// mode with their pill, and the goal counter.</summary>
public sealed record ScoreCard(Node Root, Image Profile, TimerMaskController Timer, Text Name,
    IReadOnlyList<Image> GoalMarks, Node GoalTally, IReadOnlyList<Image> TwoInARowMarks, Panel TwoInARow,
    Text Count);
