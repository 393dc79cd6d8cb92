namespace Penalty.Game.Core;

/// <summary>The kind of the running scene, which decides which per-mode behaviour is active.</summary>
public enum ObjectType
{
    Practice = 0,
    Gameplay = 1,
    Simulation = 2,
}
