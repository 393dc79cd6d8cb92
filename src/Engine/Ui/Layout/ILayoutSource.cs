namespace Penalty.Engine.Ui;

/// <summary>A part of a node that knows the size its content wants (a text, an image, a layout group).</summary>
public interface ILayoutSource
{
    /// <summary>Axis 0 is the width; for the height (axis 1) <paramref name="width"/> is the width it will
    /// get.</summary>
    LayoutSize Measure(int axis, float width);
}
