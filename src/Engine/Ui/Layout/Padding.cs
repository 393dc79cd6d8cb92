namespace Penalty.Engine.Ui;

/// <summary>Space inside a layout's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public float Total(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The padding at the start of an axis: left for x, top for y.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
