using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// Marks a node's graphic as an opaque backdrop (a full-bleed picture that leaves no pixel of its rectangle see-
/// through). While one is shown whole, at full opacity and unclipped, over all of a screen canvas that is drawn,
/// nothing of the 3D scene behind it can be seen, so the host leaves the scene undrawn (<see cref="HidesScene"/>).
/// Only screens that stand over a resting scene carry one: a veil over a stage that is still loading must let the
/// stage draw, and so upload and compile, behind it.
/// </summary>
public sealed class SceneCover : Component
{
    /// <summary>Canvas units a cover may fall short of an edge by and still count as reaching it.</summary>
    const float Slack = 0.5f;

    protected override void OnEnable() => UiSystem.Of(World).AddCover(this);

    protected override void OnDisable() => UiSystem.Of(World).RemoveCover(this);

    /// <summary>Whether this cover hides everything under its canvas now, as the last layout placed it.</summary>
    internal bool Hides()
    {
        if (Node.Get<UiRect>() is not { Graphic: { IsActiveAndEnabled: true } graphic } rect) return false;
        if (graphic.Color.Alpha < 255 || graphic.StateTint.Alpha < 255) return false;
        if (rect.Canvas is not { Mode: CanvasMode.Screen, IsActiveAndEnabled: true } canvas
            || canvas.Node.Scene is null or { Hidden: true })
            return false;
        if (!WholeUpTo(rect, canvas.Node)) return false;
        var m = rect.LocalToCanvas;
        // Turned or skewed, its corners would not be its bounds.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        var (min, max) = (corners[0], corners[0]);
        for (var i = 1; i < 4; i++) (min, max) = (Vector2.Min(min, corners[i]), Vector2.Max(max, corners[i]));
        var size = canvas.Rect.Rect;
        return min.X <= size.X + Slack && min.Y <= size.Y + Slack && max.X >= size.XMax - Slack
            && max.Y >= size.YMax - Slack;
    }

    /// <summary>No group on the way up to the canvas fades it, and no mask above clips it.</summary>
    static bool WholeUpTo(UiRect rect, Node canvas)
    {
        var fading = true;
        for (var n = rect.Node; n != null; n = n.Parent)
        {
            if (n.Get<UiRect>() is { } r)
            {
                if (fading && r.Group is { } group)
                {
                    if (group.Alpha < 1) return false;
                    if (group.IgnoreParentGroups) fading = false;
                }
                if (r.Mask != null && r != rect) return false;
            }
            if (n == canvas) return true;
        }
        return false;
    }
}
