using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>Keeps its object alive across scene loads, to the end of the app.</summary>
public sealed class AppQuit : Component
{
    protected override void Awake() => World.DontDestroyOnLoad(Node);
}
