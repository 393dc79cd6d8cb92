/*
 * Traces a panel's closed outline from the origin, clockwise on screen, for Panel to keep and use
 * for fills, strokes and slanted clips.
 */
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>The outline of a panel: a slanted, rounded rectangle in Skia's y-down space.</summary>
static class PanelShape
{
    public static SKPath Build(float w, float h, float radius, float slant)
    {
        using var b = new SKPathBuilder();
        slant = Math.Clamp(slant, -w, w);
        // With w 100 and slant 20 the top edge runs from 20 to 100 and the bottom from 0 to 80, so
        // the shape stays within its width.
        var lean = MathF.Max(slant, 0);
        var back = MathF.Max(-slant, 0);
        SKPoint topLeft = new(lean, 0), topRight = new(w - back, 0);
        SKPoint bottomRight = new(w - lean, h), bottomLeft = new(back, h);
        var shortest = MathF.Min(w - MathF.Abs(slant), h);
        radius = Math.Clamp(radius, 0, MathF.Max(shortest, 0) / 2);
        if (radius <= 0)
        {
            b.MoveTo(topLeft);
            b.LineTo(topRight);
            b.LineTo(bottomRight);
            b.LineTo(bottomLeft);
        }
        else
        {
            // Starts mid-edge so the last arc can round the top left corner and the close meets a
            // straight edge.
            b.MoveTo((topLeft.X + topRight.X) / 2, 0);
            b.ArcTo(topRight, bottomRight, radius);
            b.ArcTo(bottomRight, bottomLeft, radius);
            b.ArcTo(bottomLeft, topLeft, radius);
            b.ArcTo(topLeft, topRight, radius);
        }
        b.Close();
        return b.Detach();
    }
}
