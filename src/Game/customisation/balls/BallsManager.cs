using Penalty.Engine;

namespace Penalty.Game.Customisation;

/// <summary>Marks the scene object that holds the ball screens; it has no behaviour of its own.</summary>
public sealed class BallsManager : Component;
