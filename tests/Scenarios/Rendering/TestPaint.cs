/*
 * Paints textures in code: a bitmap is filled pixel by pixel or through a Skia canvas, then handed
 * to Texture.FromBitmap. Pitch and Ball work out a colour for every pixel, while Grain, Net, Crowd
 * and Boards draw shapes; Pitch also draws its white markings over the finished grass. Where
 * chance is used the generator has a fixed seed, so the order and number of draws are part of the
 * picture. The public pitch measures tie the painted markings to places in metres, and a scene can
 * set its ground and goal by them.
 */
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Pictures for the render check, painted with Skia: grass with mown stripes and lines, a panelled ball,
/// net mesh, crowd and boards.</summary>
static class TestPaint
{
    /// <summary>The pitch picture covers x -20..20 and z -15..35 metres; the goal line is at z = 11.</summary>
    public const float PitchWidth = 40;
    public const float PitchDepth = 50;
    public const float PitchNearZ = -15;
    public const float GoalLineZ = 11;
    const float StripeDepth = 2.5f;
    const float LineWidth = 0.12f;

    public static Texture Pitch()
    {
        // 1024 by 1280 pixels over 40 by 50 metres is 25.6 pixels a metre both ways. Keep that
        // ratio when changing a size: the line width and the arc's radius are scaled by the width
        // alone.
        const int w = 1024;
        const int h = 1280;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var random = new Random(7);
        var light = new Vector3(0.27f, 0.52f, 0.18f);
        var dark = new Vector3(0.2f, 0.42f, 0.14f);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            // Row 0 is the far edge, so z falls as y grows: the first row's middle is at about
            // 34.98 and the last at about -14.98.
            var z = PitchNearZ + (1 - (y + 0.5f) / h) * PitchDepth;
            // Stripes are counted from the goal line, which is therefore a stripe's edge. Floor
            // with & 1 also alternates below zero: z = 12 gives 0 and light, z = 10 gives -1,
            // whose low bit is 1, and dark.
            var stripe = (int)MathF.Floor((z - GoalLineZ) / StripeDepth) & 1;
            for (var x = 0; x < w; x++)
            {
                var c = stripe == 0 ? light : dark;
                // Fine grain per blade and a slow mottle, so the grass is not a flat fill.
                var grain = 1 + (random.NextSingle() - 0.5f) * 0.16f;
                var mottle = 1 + 0.05f * MathF.Sin(x * 0.031f + MathF.Sin(y * 0.017f) * 2) * MathF.Sin(y * 0.023f);
                // Grain stays within 0.92 to 1.08 and mottle within 0.95 to 1.05, so the brightest
                // green, 0.52, reaches about 0.59 and is never clipped.
                c *= grain * mottle;
                var i = (y * w + x) * 4;
                pixels[i] = Byte(c.X);
                pixels[i + 1] = Byte(c.Y);
                pixels[i + 2] = Byte(c.Z);
                pixels[i + 3] = 255;
            }
        }
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(242, 245, 240), IsAntialias = true })
        {
            var scale = w / PitchWidth;
            // Turns metres into pixels with the same flip of z as the grass loop: the spot at (0,
            // 0) lands on (512, 896), and the goal line on row 614.4.
            SKPoint P(float px, float pz) =>
                new((px + PitchWidth / 2) * scale, (1 - (pz - PitchNearZ) / PitchDepth) * h);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = LineWidth * scale;
            canvas.DrawLine(P(-20, GoalLineZ), P(20, GoalLineZ), paint);
            // Markings at about 0.82 of full size, to suit the small goal.
            Box(canvas, paint, P, 7.5f, GoalLineZ - 4.5f);
            // The front of this box lies at z = -2.5, which is what the arc's angles below are
            // worked out from.
            Box(canvas, paint, P, 16.5f, GoalLineZ - 13.5f);
            var centre = P(0, 0);
            var r = 7.5f * scale;
            // The arc outside the box: from 19.5 to 160.5 degrees, where it is a third of its radius beyond the spot.
            var circle = new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r);
            // Skia measures angles clockwise from the right with y downwards, so this arc bulges
            // towards smaller z. The box front is 2.5 of the 7.5 metre radius below the spot, and
            // asin(1/3) is about 19.5 degrees; the sweep is 160.5 - 19.5 = 141.
            canvas.DrawArc(circle, 19.5f, 141, false, paint);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawCircle(P(0, 0), 0.11f * scale, paint);
        }
        return Texture.FromBitmap(bitmap, "Pitch");
    }

    /// <summary>
    /// Draws three sides; the goal line, already drawn across the whole picture, closes the fourth.
    /// </summary>
    static void Box(SKCanvas canvas, SKPaint paint, Func<float, float, SKPoint> p, float halfWidth, float front)
    {
        canvas.DrawLine(p(-halfWidth, GoalLineZ), p(-halfWidth, front), paint);
        canvas.DrawLine(p(-halfWidth, front), p(halfWidth, front), paint);
        canvas.DrawLine(p(halfWidth, front), p(halfWidth, GoalLineZ), paint);
    }

    /// <summary>Blades of grass as a linear detail picture around mid grey, to tile over the pitch.</summary>
    public static Texture Grain()
    {
        const int size = 256;
        var random = new Random(3);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1.2f, StrokeCap = SKStrokeCap.Round })
        {
            canvas.Clear(new SKColor(128, 128, 128));
            for (var i = 0; i < 2600; i++)
            {
                var x = random.NextSingle() * size;
                var y = random.NextSingle() * size;
                // The upper bound is exclusive, so shades run from 96 to 163, on both sides of the
                // 128 background.
                var shade = (byte)random.Next(96, 164);
                paint.Color = new SKColor(shade, shade, shade, 200);
                var lean = (random.NextSingle() - 0.5f) * 3;
                // Drawn three times across the edges so the picture tiles without a seam.
                for (var dx = -size; dx <= size; dx += size)
                    for (var dy = -size; dy <= size; dy += size)
                        canvas.DrawLine(x + dx, y + dy, x + dx + lean, y + dy - 4 - random.NextSingle() * 3, paint);
            }
        }
        var texture = Texture.FromBitmap(bitmap, "Grain");
        texture.Linear = true;
        return texture;
    }

    /// <summary>A ball of 12 coloured pentagons and 20 white hexagons with dark seams, laid out for a uv sphere.
    /// </summary>
    public static Texture Ball()
    {
        const int w = 512;
        const int h = 256;
        var pentagons = Icosahedron();
        var hexagons = FaceCentres(pentagons);
        var orange = new Vector3(1f, 0.58f, 0.07f);
        var navy = new Vector3(0.09f, 0.14f, 0.36f);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Pixel centres map to latitude and longitude: the top row is close to +90 degrees
                // and x goes once round, which makes d a unit vector that can be compared with the
                // panel centres.
                var latitude = MathF.PI * ((1 - (y + 0.5f) / h) - 0.5f);
                var angle = (x + 0.5f) / w * MathF.Tau;
                var d = new Vector3(MathF.Cos(latitude) * MathF.Cos(angle), MathF.Sin(latitude),
                    MathF.Cos(latitude) * MathF.Sin(angle));
                var (best, second, index, isPentagon) = Nearest(d, pentagons, hexagons);
                // Indices 0, 3, 6 and 9 are navy, so four pentagons are navy and eight orange.
                var c = isPentagon ? (index % 3 == 0 ? navy : orange) : new Vector3(0.95f);
                // Where two panels are almost equally near, the pixel is on a seam. The difference
                // is an angle in radians: 0 gives the darkest seam, 0.018 or more the plain panel
                // colour.
                var seam = Math.Clamp((second - best) / 0.018f, 0, 1);
                // Even on the seam 35 percent of the panel colour remains: white 0.95 becomes 0.15
                // + 0.35 * 0.8 = 0.43.
                c = Vector3.Lerp(new Vector3(0.15f), c, 0.35f + 0.65f * seam);
                var i = (y * w + x) * 4;
                pixels[i] = Byte(c.X);
                pixels[i + 1] = Byte(c.Y);
                pixels[i + 2] = Byte(c.Z);
                pixels[i + 3] = 255;
            }
        return Texture.FromBitmap(bitmap, "Ball");
    }

    /// <summary>
    /// Finds the nearest and second nearest panel by angle in one pass. Index counts within the
    /// pentagons or within the hexagons, so it means nothing without the Pentagon flag.
    /// </summary>
    static (float Best, float Second, int Index, bool Pentagon) Nearest(Vector3 d, Vector3[] pentagons,
        Vector3[] hexagons)
    {
        var (best, second, index, pentagon) = (float.MaxValue, float.MaxValue, 0, false);
        // The dot product is clamped because rounding can push it just past 1, where Acos gives
        // NaN. The 1.12 moves the border towards the pentagon: with centres 37.4 degrees apart it
        // falls 17.6 degrees from the pentagon's, not 18.7.
        void Try(Vector3 centre, int i, bool isPentagon)
        {
            // Pentagons are a little smaller than hexagons on a real ball: weigh their distance up.
            var distance = MathF.Acos(Math.Clamp(Vector3.Dot(d, centre), -1, 1)) * (isPentagon ? 1.12f : 1f);
            if (distance < best)
            {
                // The old best becomes the second before it is overwritten; swapping these steps
                // would make both equal and turn the whole ball into seam.
                second = best;
                (best, index, pentagon) = (distance, i, isPentagon);
            }
            else if (distance < second) second = distance;
        }
        for (var i = 0; i < pentagons.Length; i++) Try(pentagons[i], i, true);
        for (var i = 0; i < hexagons.Length; i++) Try(hexagons[i], i, false);
        return (best, second, index, pentagon);
    }

    static Vector3[] Icosahedron()
    {
        // The golden ratio makes these 12 points the corners of a regular icosahedron. The first
        // two must stay neighbours, since FaceCentres measures the edge length between them.
        var t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        return [.. v.Select(Vector3.Normalize)];
    }

    static Vector3[] FaceCentres(Vector3[] v)
    {
        // The one percent allows for rounding. On the unit sphere an edge is about 1.05 and the
        // next larger distance about 1.70, so only true neighbours pass, and the ordered triples a
        // < b < c give each of the 20 faces once.
        var edge = Vector3.Distance(v[0], v[1]) * 1.01f;
        var centres = new List<Vector3>();
        for (var a = 0; a < v.Length; a++)
            for (var b = a + 1; b < v.Length; b++)
                for (var c = b + 1; c < v.Length; c++)
                    if (Vector3.Distance(v[a], v[b]) < edge && Vector3.Distance(v[b], v[c]) < edge &&
                        Vector3.Distance(v[a], v[c]) < edge)
                        centres.Add(Vector3.Normalize(v[a] + v[b] + v[c]));
        return [.. centres];
    }

    /// <summary>Diamond net mesh on clear, for a cutout material.</summary>
    public static Texture Net()
    {
        const int size = 128;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 12 })
        {
            canvas.Clear(SKColors.Transparent);
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawLine(0, 0, size, size, paint);
            canvas.DrawLine(size, 0, 0, size, paint);
            // This line and the next run parallel to the first diagonal, one picture size to
            // either side, and meet the picture at its corners (0, 128) and (128, 0).
            canvas.DrawLine(-size, 0, size, size * 2, paint);
            canvas.DrawLine(0, -size, size * 2, size, paint);
        }
        return Texture.FromBitmap(bitmap, "Net");
    }

    /// <summary>Rows of seated people in many shirt colours on dark seats.</summary>
    public static Texture Crowd()
    {
        const int w = 512;
        const int h = 256;
        var random = new Random(11);
        SKColor[] shirts =
        [
            new(255, 148, 18), new(47, 123, 255), new(195, 253, 80), new(240, 240, 240), new(230, 60, 70),
            new(255, 210, 60), new(30, 40, 90), new(150, 80, 200),
        ];
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(new SKColor(22, 26, 44));
            for (var row = 0; row < 8; row++)
                for (var seat = 0; seat < 32; seat++)
                {
                    // The shift is -2 to 2 pixels, since the upper bound is exclusive. Bodies are
                    // 12 wide on a 16 pixel pitch, so neighbours can touch but not overlap, and
                    // the end seats stay inside the picture.
                    var x = seat * 16 + 8 + random.Next(-2, 3);
                    // A figure takes up 6.5 to 30 of its row's 32 pixels, from the top of the head
                    // to the foot of the body, so rows do not run into each other.
                    var y = row * 32 + 22;
                    paint.Color = shirts[random.Next(shirts.Length)];
                    canvas.DrawRoundRect(x - 6, y - 6, 12, 14, 4, 4, paint);
                    paint.Color = new SKColor((byte)random.Next(120, 230), (byte)random.Next(80, 170), 90);
                    canvas.DrawCircle(x, y - 11, 4.5f, paint);
                }
        }
        return Texture.FromBitmap(bitmap, "Crowd");
    }

    /// <summary>A board of invented sponsors: bold colour bands that light themselves.</summary>
    public static Texture Boards()
    {
        const int w = 512;
        const int h = 64;
        SKColor[] bands = [new(47, 123, 255), new(255, 148, 18), new(195, 253, 80), new(11, 18, 48)];
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            for (var i = 0; i < 4; i++)
            {
                paint.Color = bands[i];
                canvas.DrawRect(i * 128, 0, 128, h, paint);
                // The rounded bar takes the colour two bands on, wrapping round: band 3 gets
                // colour 1. Its 92 by 28 pixels leave a margin of 18 on every side of the 128 by
                // 64 band.
                paint.Color = bands[(i + 2) % 4];
                canvas.DrawRoundRect(i * 128 + 18, 18, 92, 28, 14, 14, paint);
            }
        }
        return Texture.FromBitmap(bitmap, "Boards");
    }

    /// <summary>
    /// Takes a channel in 0..1 and clamps after rounding, so a value above 1 becomes 255 instead of
    /// wrapping in the cast.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
