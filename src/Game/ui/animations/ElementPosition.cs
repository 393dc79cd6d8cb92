using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// Where an element stands, for the animations that move it. An interface element's local position is its
/// anchored position and its world position is where that puts it on the canvas; any other object uses its
/// node's positions.
/// </summary>
static class ElementPosition
{
    public static Vector2 Local(Node node) =>
        node.Get<UiRect>() is { } rect ? rect.AnchoredPosition : Flat(node.LocalPosition);

    public static void SetLocal(Node node, Vector2 p)
    {
        if (node.Get<UiRect>() is { } rect) rect.AnchoredPosition = p;
        else node.LocalPosition = new Vector3(p, 0);
    }

    public static Vector2 World(Node node) =>
        node.Get<UiRect>() is { } rect ? CanvasOrigin(node, rect) + rect.AnchoredPosition : Flat(node.Position);

    public static void SetWorld(Node node, Vector2 p)
    {
        if (node.Get<UiRect>() is { } rect) rect.AnchoredPosition = p - CanvasOrigin(node, rect);
        else node.Position = new Vector3(p, 0);
    }

    /// <summary>The canvas point an anchored position of zero stands at, from the parent's last layout.</summary>
    static Vector2 CanvasOrigin(Node node, UiRect rect)
    {
        if (node.Parent?.Get<UiRect>() is not { } parent) return Vector2.Zero;
        var area = parent.Rect;
        var size = new Vector2(area.Width, area.Height);
        var anchor = new Vector2(area.X, area.Y) + Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot) * size;
        return Vector2.Transform(anchor, parent.LocalToCanvas);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
