using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>Shorthands for laying out interface nodes while building them in one expression.</summary>
public static class NodeUi
{
    /// <summary>The node's rectangle, added if it has none.</summary>
    public static UiRect Rect(this Node node) => node.Get<UiRect>() ?? node.Add(new UiRect());

    /// <summary>Fills the parent, inset by the margins (left, bottom, right, top).</summary>
    public static Node Stretch(this Node node, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        node.Rect().Stretch(left, bottom, right, top);
        return node;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way), with a size and an offset.</summary>
    public static Node Place(this Node node, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        node.Rect().Place(anchor, size, offset);
        return node;
    }

    public static Node Size(this Node node, float width, float height)
    {
        node.Rect().SizeDelta = new Vector2(width, height);
        return node;
    }

    public static Node Anchors(this Node node, Vector2 min, Vector2 max)
    {
        var r = node.Rect();
        r.AnchorMin = min;
        r.AnchorMax = max;
        return node;
    }

    public static Node Pivot(this Node node, Vector2 pivot)
    {
        node.Rect().Pivot = pivot;
        return node;
    }

    public static Node At(this Node node, float x, float y)
    {
        node.Rect().AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Asks a layout group for this size (negative leaves what the content asks).</summary>
    public static Node Prefer(this Node node, float width = -1, float height = -1, float flexibleWidth = -1,
        float flexibleHeight = -1)
    {
        var e = node.Get<LayoutElement>() ?? node.Add(new LayoutElement());
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return node;
    }

    /// <summary>Sizes the node to its content on the axes given.</summary>
    public static Node FitContent(this Node node, bool width = false, bool height = true)
    {
        var f = node.Get<SizeFitter>() ?? node.Add(new SizeFitter());
        f.Horizontal = width ? FitMode.PreferredSize : FitMode.Unconstrained;
        f.Vertical = height ? FitMode.PreferredSize : FitMode.Unconstrained;
        return node;
    }

    /// <summary>Adds a component, handing it back through <paramref name="component"/>.</summary>
    public static Node With<T>(this Node node, T added, out T component) where T : Component
    {
        component = node.Add(added);
        return node;
    }
}
