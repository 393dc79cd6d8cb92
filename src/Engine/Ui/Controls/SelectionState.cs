namespace Penalty.Engine.Ui;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition
{
    None,
    ColorTint,

    /// <summary>The target image shows the sprite of the state (the normal one is the image's own).</summary>
    SpriteSwap,
}
