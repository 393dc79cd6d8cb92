namespace Penalty.Rules.Customisation;

/// <summary>A ball's three stats at one level.</summary>
public readonly record struct BallLevel(int Power, int Accuracy, int Curve);
