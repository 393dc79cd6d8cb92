namespace Penalty.Engine.Ui;

/// <summary>Sprites a control's image shows in each state; none keeps the normal sprite.</summary>
public readonly record struct SpriteStates(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null)
{
    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
