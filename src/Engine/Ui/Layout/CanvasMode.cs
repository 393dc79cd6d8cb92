namespace Penalty.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Laid out on the reference canvas and drawn over the picture, letterboxed.</summary>
    Screen,

    /// <summary>Placed in the 3D world by its node; its size is its own rectangle's.</summary>
    World,
}
