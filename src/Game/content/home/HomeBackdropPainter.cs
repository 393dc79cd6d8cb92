using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints the home screen's backdrop: a floodlit bowl at night seen from its pitch, in the interface's navy.
/// Glowing boards along the bottom, three tiers of a crowd in the first stadium's colours above them, and the
/// roof's edge with its lamps, and the night sky over the roof, so the picture fills the view behind the player
/// by itself and is drawn opaque, with no sky drawn behind it.
/// </summary>
public static class HomeBackdropPainter
{
    public const int Width = 2048, Height = 512;

    /// <summary>Where the painted parts end, as shares of the height from the bottom.</summary>
    public const float BoardsTop = 0.065f, RoofEdge = 0.78f;

    /// <summary>Pixels of blur over the whole picture.</summary>
    const float FocusBlur = 1.6f;

    static readonly SKColor Night = SKColor.Parse("#0B1230"), Navy = SKColor.Parse("#16245C");

    /// <summary>The home's sky as the camera sees it over the roof's edge and at the top of the picture, before
    /// the backdrop's dimming tint: once dimmed it meets the sky gradient that the scene's settings paint.</summary>
    static readonly SKColor SkyAtRoof = SKColor.Parse("#2C3D7F"), SkyAtTop = SKColor.Parse("#2A397A");

    static readonly MadeOnce<int, Texture> Painted = new();

    /// <summary>The backdrop in a stadium's colours, painted once per stadium and kept for the run.</summary>
    public static Texture For(StadiumRow stadium) => Painted.Get(stadium.Index, _ => Paint(stadium));

    public static Texture Paint(StadiumRow stadium)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var random = new Random(31);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Y(RoofEdge)),
                [SkyAtTop, SkyAtRoof], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, Width, Y(RoofEdge) + 1), paint);
            paint.Shader = null;
            // The stands' face, lighter towards the pitch where the floodlights fall.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(RoofEdge)), new SKPoint(0, Y(0)),
                [Night, Navy, Painting.Shade(Navy, 1.25f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, Y(RoofEdge), Width, Height), paint);
            paint.Shader = null;
            Crowd(canvas, paint, stadium, random);
            Boards(canvas, paint, stadium);
            Roof(canvas, paint);
        }
        // Out of focus behind the player, as a long lens sees a far stand.
        using var soft = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(soft))
        using (var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(FocusBlur, FocusBlur) })
        {
            canvas.Clear(SKColors.Transparent);
            using var sharp = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(sharp, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), blur);
        }
        return Painting.ToTexture(soft, "Home backdrop");
    }

    /// <summary>Canvas y of a height share from the bottom.</summary>
    static float Y(float share) => Height * (1 - share);

    static void Crowd(SKCanvas canvas, SKPaint paint, StadiumRow stadium, Random random)
    {
        var palette = stadium.Crowd.Palette.Select(StadiumRow.Color).ToArray();
        (float From, float To, float Light)[] tiers = [(0.11f, 0.33f, 1), (0.37f, 0.55f, 0.82f), (0.59f, 0.74f, 0.66f)];
        foreach (var (from, to, light) in tiers)
        {
            // The tier's front wall, a lit rim over a dark band.
            paint.Color = Painting.Shade(Night, 0.8f);
            canvas.DrawRect(new SKRect(0, Y(from), Width, Y(from - 0.02f)), paint);
            paint.Color = Painting.Shade(Navy, 1.6f * light);
            canvas.DrawRect(new SKRect(0, Y(from) - 1.5f, Width, Y(from)), paint);
            const float Row = 7, Seat = 6.5f;
            for (var y = Y(from) - 4; y > Y(to); y -= Row)
            {
                var rowLight = light * (0.75f + 0.25f * (y - Y(to)) / (Y(from) - Y(to)));
                for (var x = random.NextSingle() * Seat; x < Width; x += Seat)
                {
                    if (random.NextSingle() > stadium.Crowd.Fill) continue;
                    var shirt = palette[random.Next(palette.Length)];
                    var k = rowLight * (0.7f + 0.45f * random.NextSingle());
                    paint.Color = Painting.Shade(shirt, k);
                    canvas.DrawRoundRect(SKRect.Create(x - 2.3f, y - 3.2f, 4.6f, 4.4f), 1.6f, 1.6f, paint);
                    paint.Color = Painting.Shade(new SKColor(226, 180, 146), k * 0.9f);
                    canvas.DrawCircle(x, y - 4.6f, 1.6f, paint);
                }
            }
        }
    }

    static void Boards(SKCanvas canvas, SKPaint paint, StadiumRow stadium)
    {
        var colors = stadium.Boards.Colors.Select(StadiumRow.Color).ToArray();
        const float Board = 160;
        for (var i = 0; i * Board < Width; i++)
        {
            var c = Painting.Shade(colors[i % colors.Length], 0.75f);
            var rect = new SKRect(i * Board + 2, Y(BoardsTop), (i + 1) * Board - 2, Height);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [Painting.Shade(c, 1.5f), c, Painting.Shade(c, 0.6f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, paint);
            paint.Shader = null;
            // A lit stroke across each board, as the sponsors' words read from afar.
            paint.Color = Painting.Mix(c, SKColors.White, 0.75f);
            var mid = (rect.Top + rect.Bottom) / 2;
            canvas.DrawRoundRect(new SKRect(rect.Left + 24, mid - 4, rect.Right - 24 - (i * 37 % 40), mid + 4), 3, 3,
                paint);
        }
    }

    static void Roof(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = Painting.Shade(Night, 0.7f);
        canvas.DrawRect(new SKRect(0, Y(RoofEdge + 0.05f), Width, Y(RoofEdge)), paint);
        paint.Color = new SKColor(150, 170, 220);
        canvas.DrawRect(new SKRect(0, Y(RoofEdge) - 2, Width, Y(RoofEdge)), paint);
    }
}
