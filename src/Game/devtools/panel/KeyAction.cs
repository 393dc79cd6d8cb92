using Penalty.Engine;

namespace Penalty.Game.Devtools;

/// <summary>Runs an action when its key goes down; a developer scene's key binding.</summary>
public sealed class KeyAction : Component
{
    public required Key Key { get; init; }
    public required Action Act { get; init; }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key)) Act();
    }
}
