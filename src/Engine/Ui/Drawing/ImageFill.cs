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
                path.AddRect(origin == FillOrigin.Right
                    ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom)
                    : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom));
                break;
            case FillMethod.Vertical:
                var h = r.Height * amount;
                path.AddRect(origin == FillOrigin.Top
                    ? new SKRect(r.Left, r.Top, r.Right, r.Top + h)
                    : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom));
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
                var sweep = 360 * amount * (clockwise ? 1 : -1);
                var radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
                var oval = new SKRect(r.MidX - radius, r.MidY - radius, r.MidX + radius, r.MidY + radius);
                path.MoveTo(r.MidX, r.MidY);
                path.ArcTo(oval, start, sweep, false);
                path.Close();
                break;
        }
        return path.Detach();
    }
}
