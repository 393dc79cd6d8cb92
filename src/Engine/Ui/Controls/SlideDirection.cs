namespace Penalty.Engine.Ui;

/// <summary>Which way a slider or scroll bar grows from its minimum.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

public static class SlideDirections
{
    public static int Axis(this SlideDirection d) =>
        d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(this SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Where a point (in the track's units) lies along the track, 0..1 in the direction's sense.</summary>
    public static float Along(this SlideDirection d, UiRect track, System.Numerics.Vector2 local, float offset = 0)
    {
        var r = track.Rect;
        var axis = d.Axis();
        var size = axis == 0 ? r.Width : r.Height;
        if (size <= 0) return 0;
        var t = ((axis == 0 ? local.X - r.X : local.Y - r.Y) - offset) / size;
        t = Math.Clamp(t, 0, 1);
        return d.Reversed() ? 1 - t : t;
    }

    /// <summary>Anchors a rectangle to cover <paramref name="from"/>..<paramref name="to"/> of its parent along
    /// the direction, and all of it across.</summary>
    public static void Cover(this SlideDirection d, UiRect rect, float from, float to)
    {
        if (d.Reversed()) (from, to) = (1 - to, 1 - from);
        var horizontal = d.Axis() == 0;
        rect.AnchorMin = horizontal ? new(from, 0) : new(0, from);
        rect.AnchorMax = horizontal ? new(to, 1) : new(1, to);
    }
}
