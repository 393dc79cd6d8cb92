namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's keeper: the plain keeper, reset by the scene's turns and diving on his own swipe.
/// </summary>
public sealed class KeeperSimulationBehaviour : Keeper;
