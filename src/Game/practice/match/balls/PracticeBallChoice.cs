namespace Penalty.Game.Practice;

/// <summary>The ball chosen for practice shots: its id, its attribute bonuses and its kind.</summary>
public sealed record PracticeBallChoice(string BallId, int Power, int Accuracy, int Curve, FSBallTypeEnum Type);
