/*
 * Builds the outline of the part of a rectangle that a partly filled image shows: a strip for the
 * straight methods, a pie sector for the turning ones. Image calls Build only for amounts strictly
 * between 0 and 1, keeps the returned path while its inputs hold, and disposes it.
 */
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>The clip shapes of filled images, in Skia's y-down space.</summary>
static class ImageFill
{
    public static SKPath Build(SKRect r, float amount, FillMethod method, FillOrigin origin, bool clockwise)
    {
        using var path = new SKPathBuilder();
        switch (method)
        {
            case FillMethod.Horizontal:
                var w = r.Width * amount;
                // Any origin but Right fills from the left.
                path.AddRect(origin == FillOrigin.Right
                    ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom)
                    : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom));
                break;
            case FillMethod.Vertical:
                var h = r.Height * amount;
                // Any origin but Top fills from the bottom.
                path.AddRect(origin == FillOrigin.Top
                    ? new SKRect(r.Left, r.Top, r.Right, r.Top + h)
                    : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom));
                break;
            case FillMethod.Radial180:
                // Half a turn about the middle of the origin edge, starting along that edge.
                var (cx, cy, from) = origin switch
                {
                    FillOrigin.Bottom => (r.MidX, r.Bottom, 180f),
                    FillOrigin.Top => (r.MidX, r.Top, 0f),
                    FillOrigin.Left => (r.Left, r.MidY, 270f),
                    _ => (r.Right, r.MidY, 90f),
                };
                // The diagonal outreaches the farthest corner, so the arc never cuts into the
                // rectangle; the caller clips the excess. From Bottom, clockwise at 0.5, the sweep
                // runs from 180 to 270 degrees and covers the left half.
                Sector(path, cx, cy, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height), from,
                    180 * amount * (clockwise ? 1 : -1));
                break;
            default:
                // Angles in y-down space grow clockwise on screen, from +x.
                var start = origin switch
                {
                    FillOrigin.Bottom => 90f,
                    FillOrigin.Left => 180f,
                    FillOrigin.Top => 270f,
                    _ => 0f,
                };
                // From Top, clockwise at 0.25, this sweeps from 270 to 360 degrees: the top right
                // quarter. Counterclockwise negates the sweep and gives the top left.
                Sector(path, r.MidX, r.MidY, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height), start,
                    360 * amount * (clockwise ? 1 : -1));
                break;
        }
        return path.Detach();
    }

    static void Sector(SKPathBuilder path, float cx, float cy, float radius, float start, float sweep)
    {
        path.MoveTo(cx, cy);
        // Without a forced move, the arc joins the centre by a straight line, and Close adds the
        // other straight side.
        path.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), start, sweep, false);
        path.Close();
    }
}
