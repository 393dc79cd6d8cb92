namespace Penalty.Game.Practice;

/// <summary>A ball on offer in practice: its item id (which also names its picture), the name on its button, its
/// kind and what it adds.</summary>
public sealed record PlayingBall(string BallId, string BallName, FSBallTypeEnum BallType, FSBallAttributes BallAttributes);
