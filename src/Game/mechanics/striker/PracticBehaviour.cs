namespace Penalty.Game.Mechanics;

/// <summary>The practice striker: the practice match drives the striker's operations as they stand.</summary>
public sealed class PracticBehaviour : Striker;
