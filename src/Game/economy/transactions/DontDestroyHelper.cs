using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>Marks the object that keeps things alive across scene loads.</summary>
public sealed class DontDestroyHelper : Component
{
    public static void SetDontDestroyOnLoad(Node obj) => World.Current?.DontDestroyOnLoad(obj);
}
