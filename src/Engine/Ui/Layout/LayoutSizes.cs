namespace Penalty.Engine.Ui;

/// <summary>Combines what a node's parts ask of a layout.</summary>
public static class LayoutSizes
{
    public static LayoutSize Of(UiRect rect, int axis, float width)
    {
        var size = default(LayoutSize);
        if (rect.LayoutGroup is { } group) size = size.Max(group.Measure(axis, width));
        if (rect.Graphic is ILayoutSource source) size = size.Max(source.Measure(axis, width));
        if (rect.Element is { } element) size = element.Apply(axis, size);
        return size with { Preferred = MathF.Max(size.Preferred, size.Min) };
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    internal static bool Takes(Node child, out UiRect rect)
    {
        rect = null!;
        if (!child.ActiveSelf || !child.IsAlive) return false;
        var r = child.Get<UiRect>();
        if (r == null || r.Element is { IgnoreLayout: true }) return false;
        rect = r;
        return true;
    }

    /// <summary>The size a child has along an axis inside a parent of the given size, from its own settings.</summary>
    internal static float Current(UiRect child, int axis, float parentSize) => axis == 0
        ? (child.AnchorMax.X - child.AnchorMin.X) * parentSize + child.SizeDelta.X
        : (child.AnchorMax.Y - child.AnchorMin.Y) * parentSize + child.SizeDelta.Y;
}
