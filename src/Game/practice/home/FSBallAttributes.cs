namespace Penalty.Game.Practice;

/// <summary>What a practice ball adds to the player's own attribute levels.</summary>
public sealed record FSBallAttributes(int Power, int Accuracy, int Curve, int Light, int Heavy);
