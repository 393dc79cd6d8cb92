/*
 * Builds a texture sheet of small cheering fans, one row per group and one column per moment.
 * Paint draws each fan's looks once from the seeded random, then calls Draw for each column with
 * the pose that the column and the fan's phase pick from Moments. CrowdBuilder cuts its cards by
 * Frames and Groups, and CrowdAnimator shifts the picture by one column at a time, so counts and
 * layout must change together.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints the crowd's picture: rows of three fans in the stadium's colours, and across each row eight moments of
/// their cheering (sitting, leaning, clapping, standing, arms up). The three fans of a group are at different
/// moments, so a group never moves as one.
/// </summary>
public static class CrowdPainter
{
    /// <summary>
    /// Moments must hold at least Frames entries, because the pose index wraps at Frames.
    /// </summary>
    public const int Frames = 8, Groups = 8, People = 3;
    const int Cell = 128, CellHeight = 64;

    static readonly SKColor[] Skins =
        [new(240, 200, 170), new(222, 172, 130), new(190, 134, 96), new(140, 92, 64), new(102, 66, 46), new(232, 186, 150)];

    static readonly SKColor[] Hair =
        [new(30, 22, 16), new(70, 46, 28), new(160, 120, 70), new(20, 18, 18), new(110, 60, 34), new(210, 200, 190)];

    /// <summary>How far up each moment lifts a fan (pixels), and what the arms do.</summary>
    static readonly (int Lift, int Lean, Arms Arms)[] Moments =
    [
        (0, 0, Arms.Down), (0, -2, Arms.Down), (1, 0, Arms.Down), (2, 0, Arms.Clap), (0, 2, Arms.Down),
        (3, 0, Arms.Clap), (8, 0, Arms.Down), (10, 0, Arms.Up),
    ];

    enum Arms { Down, Clap, Up }

    public static Texture Paint(CrowdLook look, int seed)
    {
        using var bitmap = Painting.Bitmap(Cell * Frames, CellHeight * Groups);
        var random = new Random(seed);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var g = 0; g < Groups; g++)
                for (var p = 0; p < People; p++)
                {
                    // Arguments are evaluated left to right, and the scarf takes a second number
                    // only when its 0.3 test passes, so reordering them changes the crowd a seed
                    // gives. The palette needs at least one colour.
                    var fan = new Fan(StadiumRow.Color(look.Palette[random.Next(look.Palette.Length)]),
                        Skins[random.Next(Skins.Length)], Hair[random.Next(Hair.Length)],
                        random.NextDouble() < 0.3 ? StadiumRow.Color(look.Palette[random.Next(look.Palette.Length)]) : null,
                        random.Next(-3, 4), random.Next(Frames));
                    // Phase 6 shows moments 6 and 7 in the first two columns, then wraps to 0.
                    // Fans stand 42 pixels apart (128 / 3 in whole numbers).
                    for (var f = 0; f < Frames; f++)
                        Draw(canvas, fan, Moments[(f + fan.Phase) % Frames], f * Cell + p * (Cell / People) + 21 + fan.Shift,
                            g * CellHeight + CellHeight);
                }
        }
        var texture = Painting.ToTexture(bitmap, "Crowd");
        return texture;
    }

    sealed record Fan(SKColor Shirt, SKColor Skin, SKColor Hair, SKColor? Scarf, int Shift, int Phase);

    static void Draw(SKCanvas canvas, Fan fan, (int Lift, int Lean, Arms Arms) m, float x, float bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // At the largest lift, 10, top is 44 pixels above the cell's bottom and raised hands reach
        // 62, just inside the 64-pixel cell.
        var top = bottom - 34 - m.Lift;
        var cx = x + m.Lean;
        paint.Color = fan.Skin;
        var arm = 4.5f;
        // Bare arms go down first, so that the sleeves drawn later cover their lower ends.
        if (m.Arms == Arms.Up)
        {
            canvas.DrawRoundRect(SKRect.Create(cx - 15, top - 18, arm, 22), 2, 2, paint);
            canvas.DrawRoundRect(SKRect.Create(cx + 10.5f, top - 18, arm, 22), 2, 2, paint);
        }
        paint.Color = fan.Shirt;
        canvas.DrawRoundRect(new SKRect(cx - 12, top + 2, cx + 12, bottom + 2), 7, 7, paint);
        if (m.Arms == Arms.Up)
        {
            canvas.DrawRoundRect(SKRect.Create(cx - 15, top - 2, arm + 1, 12), 2, 2, paint);
            canvas.DrawRoundRect(SKRect.Create(cx + 10, top - 2, arm + 1, 12), 2, 2, paint);
        }
        if (fan.Scarf is { } scarf)
        {
            paint.Color = scarf;
            canvas.DrawRoundRect(new SKRect(cx - 11, top + 3, cx + 11, top + 9), 3, 3, paint);
        }
        paint.Color = fan.Skin;
        if (m.Arms == Arms.Clap) canvas.DrawCircle(cx, top + 16, 4.5f, paint);
        canvas.DrawCircle(cx, top - 5, 8, paint);
        paint.Color = fan.Hair;
        // With y growing downwards, 180 degrees swept from 180 runs over the top, so hair covers
        // only the upper half of the head.
        canvas.DrawArc(new SKRect(cx - 8.4f, top - 13.6f, cx + 8.4f, top + 2), 180, 180, true, paint);
    }
}
