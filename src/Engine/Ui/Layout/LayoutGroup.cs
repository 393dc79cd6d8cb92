using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>Places and sizes the node's active children each layout; children in the order of the tree.</summary>
public abstract class LayoutGroup : RectPart, ILayoutSource
{
    readonly List<UiRect> children = [];

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    /// <summary>The children that take part, gathered into a list reused between layouts.</summary>
    protected List<UiRect> LayoutChildren()
    {
        children.Clear();
        var nodes = Node.Children;
        for (var i = 0; i < nodes.Count; i++)
            if (LayoutSizes.Takes(nodes[i], out var r)) children.Add(r);
        return children;
    }

    public abstract LayoutSize Measure(int axis, float width);

    /// <summary>Sets the children's rectangles inside this node's laid-out rectangle.</summary>
    internal abstract void Arrange();

    /// <summary>Puts a child at <paramref name="position"/> from the start of an axis (from the left for x, from
    /// the top for y) with the given size, anchoring it to that corner.</summary>
    protected static void Place(UiRect child, int axis, float position, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        var at = child.AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = 0;
            delta.X = size;
            at.X = position + size * child.Pivot.X;
        }
        else
        {
            min.Y = max.Y = 1;
            delta.Y = size;
            at.Y = -position - size * (1 - child.Pivot.Y);
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = at;
    }

    protected static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
