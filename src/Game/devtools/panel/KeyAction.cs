using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Devtools;

/// <summary>Runs an action when its key goes down, unless a field is being typed in; a developer scene's key
/// binding.</summary>
public sealed class KeyAction : Component
{
    public required Key Key { get; init; }
    public required Action Act { get; init; }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key) && UiSystem.Of(World).Focused == null) Act();
    }
}
