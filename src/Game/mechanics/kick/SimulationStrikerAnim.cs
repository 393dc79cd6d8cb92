namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's kick: it plays the kick the scene has chosen and waits for nobody.</summary>
public sealed class SimulationStrikerAnim : StrikerAnimDefination;
