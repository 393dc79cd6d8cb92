using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints a shirt: its pattern round the body and on the sleeves, a collar and cuffs in the trim colour, a crest
/// on the left chest and the number on the back. Round the body u starts at the right side, the front is at a
/// quarter and the back at three quarters.
/// </summary>
public static class ShirtPainter
{
    public const int Size = 512;

    public static readonly string[] Patterns =
        ["Plain", "Stripes", "Pinstripes", "Hoops", "Halves", "Quarters", "Sash", "Chevron", "Fade", "Yoke", "Band",
            "Checks"];

    const float CollarFrom = 0.955f, CuffTo = 0.13f;

    static readonly string[] BusyPatterns = ["Stripes", "Hoops", "Checks", "Quarters", "Halves", "Pinstripes"];

    public static Texture Paint(KitRow row)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var (a, b, c) = (row.Main, row.Second, row.Trim);
        Painting.Fill(bitmap, BodyUv.ShirtBody, (u, v) => v > CollarFrom ? c : Body(row.Pattern, Around(u), v, a, b, c));
        Painting.Fill(bitmap, BodyUv.Sleeves, (u, v) => v < CuffTo ? c : Sleeve(row.Pattern, u, v, a, b));
        using (var canvas = new SKCanvas(bitmap))
        {
            Crest(canvas, bitmap, a, b, c);
            if (row.Number > 0) Number(canvas, bitmap, row, a, b, c);
        }
        Painting.Grain(bitmap, Painting.Seed(row.Id), 0.035f);
        return Painting.ToTexture(bitmap, "Shirt " + row.Id);
    }

    /// <summary>Where round the body a point is: 0 the middle of the front, -0.25 the right side, ±0.5 the
    /// middle of the back.</summary>
    static float Around(float u)
    {
        var f = u - 0.25f;
        return f >= 0.5f ? f - 1 : f < -0.5f ? f + 1 : f;
    }

    /// <summary>The back seen as the front: a point behind the right shoulder maps to the front's right shoulder.
    /// </summary>
    static float AsFront(float f) => MathF.Abs(f) <= 0.25f ? f : f > 0 ? 0.5f - f : -0.5f - f;

    static SKColor Body(string pattern, float f, float v, SKColor a, SKColor b, SKColor c)
    {
        var front = MathF.Abs(f) <= 0.25f;
        switch (pattern)
        {
            case "Stripes": return Stripe(f, 12) ? b : a;
            case "Pinstripes": return Frac((f + 0.5f) * 36) < 0.12f ? b : a;
            case "Hoops": return (int)(v * 7) % 2 == 1 ? b : a;
            case "Halves": return f < 0 ? a : b;
            case "Quarters": return (f < 0) ^ (v > 0.56f) ? a : b;
            case "Sash":
                {
                    var d = v - (0.98f - (AsFront(f) + 0.22f) * 2.05f);
                    return MathF.Abs(d) < 0.1f ? b : MathF.Abs(d) < 0.12f ? c : a;
                }
            case "Chevron":
                {
                    var d = v - (0.76f - MathF.Abs(AsFront(f)) * 1.4f);
                    return front && MathF.Abs(d) < 0.055f ? b : front && MathF.Abs(d) < 0.068f ? c : a;
                }
            case "Fade":
                {
                    var cell = 40f;
                    var cx = Frac((f + 0.5f) * cell) - 0.5f;
                    var cy = Frac(v * cell * 0.6f) - 0.5f;
                    var r = 0.62f * Shaping.Ramp(0.75f, 0.1f, v);
                    return cx * cx + cy * cy < r * r ? b : a;
                }
            case "Yoke":
                {
                    var edge = 0.8f + 0.05f * MathF.Cos(AsFront(f) * MathF.PI * 4);
                    return v > edge + 0.014f ? b : v > edge ? c : a;
                }
            case "Band": return MathF.Abs(v - 0.64f) < 0.06f ? b : MathF.Abs(v - 0.64f) < 0.075f ? c : a;
            case "Checks": return ((int)((f + 0.5f) * 16) + (int)(v * 10)) % 2 == 0 ? a : b;
            default: return a;
        }
    }

    static SKColor Sleeve(string pattern, float u, float v, SKColor a, SKColor b) => pattern switch
    {
        "Hoops" => (int)(v * 3) % 2 == 1 ? b : a,
        "Yoke" or "Checks" or "Halves" => b,
        "Pinstripes" => Frac(u * 12) < 0.12f ? b : a,
        _ => a,
    };

    /// <summary>Whether a point round the body lies on a second-colour stripe; a main stripe is in the middle of
    /// the front.</summary>
    static bool Stripe(float f, int count) => (int)MathF.Floor((f + 0.5f) * count + 0.5f) % 2 == 1;

    static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>A shield on the left chest: the trim colour round a field of the second colour.</summary>
    static void Crest(SKCanvas canvas, SKBitmap bitmap, SKColor a, SKColor b, SKColor c)
    {
        var centre = Painting.Point(bitmap, BodyUv.ShirtBody, 0.25f + 0.1f, 0.8f);
        var w = 13f;
        var h = 16f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X - w, centre.Y - h);
        builder.LineTo(centre.X + w, centre.Y - h);
        builder.LineTo(centre.X + w, centre.Y + h * 0.1f);
        builder.QuadTo(centre.X + w * 0.9f, centre.Y + h * 0.8f, centre.X, centre.Y + h * 1.15f);
        builder.QuadTo(centre.X - w * 0.9f, centre.Y + h * 0.8f, centre.X - w, centre.Y + h * 0.1f);
        builder.Close();
        using var shield = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Painting.Against(a, c, b) };
        canvas.DrawPath(shield, paint);
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(0.72f);
        canvas.Translate(-centre.X, -centre.Y);
        paint.Color = b == paint.Color ? a : b;
        canvas.DrawPath(shield, paint);
        canvas.Restore();
        paint.Color = Painting.Against(paint.Color, a, c);
        canvas.DrawCircle(centre.X, centre.Y - h * 0.1f, w * 0.32f, paint);
    }

    /// <summary>The number on the back, in the palette colour that stands out on it, with an edge; a busy
    /// pattern gets a plain panel behind it, so the number reads.</summary>
    static void Number(SKCanvas canvas, SKBitmap bitmap, KitRow row, SKColor a, SKColor b, SKColor c)
    {
        var text = row.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var centre = Painting.Point(bitmap, BodyUv.ShirtBody, 0.75f, 0.56f);
        using var font = new SKFont(Fonts.Get(FontStyle.Bold), 150) { Edging = SKFontEdging.Antialias };
        var ground = Body(row.Pattern, 0.5f, 0.56f, a, b, c);
        if (BusyPatterns.Contains(row.Pattern))
        {
            using var panel = new SKPaint { IsAntialias = true, Color = a };
            canvas.DrawRoundRect(SKRect.Create(centre.X - 70, centre.Y - 92, 140, 184), 14, 14, panel);
            ground = a;
        }
        var fill = Painting.Against(ground, a, b, c);
        var edge = Painting.Against(fill, a, b, c);
        using var paint = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        font.MeasureText(text, out var bounds);
        var at = new SKPoint(centre.X - bounds.MidX, centre.Y - bounds.MidY);
        canvas.DrawText(text, at, SKTextAlign.Left, font, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill;
        canvas.DrawText(text, at, SKTextAlign.Left, font, paint);
    }
}
