using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// A ball's texture, painted from its row: each of the 32 panels has a cell (8 across, 4 up), and every pixel is
/// painted from the point of the ball it shows, so a pattern runs on across the seams: the panel's colour, then
/// the row's pattern in its accent colour. Painted once per ball.
/// </summary>
public static class BallTexture
{
    public const string Panels = "panels";
    public static readonly IReadOnlyList<string> Patterns =
        [Panels, "swirl", "stripes", "split", "rings", "dots", "zigzag", "stars"];

    public const int Columns = 8, Rows = 4;

    /// <summary>How far across a panel's tangent plane a cell reaches from its middle; a panel's corners lie
    /// within it.</summary>
    public const float CellReach = 0.5f;

    const int CellPixels = 48;

    static readonly MadeOnce<string, Texture> Painted = new(StringComparer.Ordinal);

    /// <summary>The texture of a ball; a ball the table lacks is the classic one.</summary>
    public static Texture For(string id) => Painted.Get(id, _ => Paint(BallLooks.Default.Find(id) ?? Classic(id)));

    /// <summary>The look of a ball the table lacks: black pentagons on white.</summary>
    public static BallRow Classic(string id) => new(id, id, new SKColor(20, 23, 31), [SKColors.White]);

    public static Texture Paint(BallRow row)
    {
        var panels = BallMesh.Panels();
        using var bitmap = Painting.Bitmap(Columns * CellPixels, Rows * CellPixels);
        Painting.Fill(bitmap, new UvRect(0, 0, 1, 1), (u, v) =>
        {
            var column = Math.Min((int)(u * Columns), Columns - 1);
            var rowIndex = Math.Min((int)(v * Rows), Rows - 1);
            var k = rowIndex * Columns + column;
            var panel = panels[k];
            var a = (u * Columns - column - 0.5f) * 2;
            var b = (v * Rows - rowIndex - 0.5f) * 2;
            var direction = Vector3.Normalize(panel.Centre + (a * panel.Across + b * panel.Up) * CellReach);
            return Colour(row, k, direction, a, b);
        });
        return Painting.ToTexture(bitmap, "Ball " + row.Id);
    }

    /// <summary>The colour at a point of the ball: <paramref name="a"/> and <paramref name="b"/> say where it
    /// lies across its panel, from -1 to 1 at the cell's edges.</summary>
    public static SKColor Colour(BallRow row, int k, Vector3 d, float a, float b)
    {
        var pentagon = k < BallMesh.Pentagons;
        var panel = pentagon ? row.Pentagons : row.Hexagons[(k - BallMesh.Pentagons) % row.Hexagons.Length];
        var around = MathF.Atan2(d.Z, d.X);
        var accent = row.Pattern switch
        {
            "swirl" => MathF.Abs(d.Y - 0.5f * MathF.Sin(2 * around)) < 0.17f,
            "stripes" => !pentagon && Frac((d.Y + 1) * 2.5f) < 0.34f,
            "split" => d.X > 0 && !pentagon,
            "rings" => new[] { d.X, d.Y, d.Z }.Any(c => MathF.Abs(c) is > 0.52f and < 0.64f),
            "dots" => !pentagon && a * a + b * b < 0.16f,
            "zigzag" => MathF.Abs(d.Y - 0.3f * Triangle(around * 5 / MathF.PI)) < 0.12f,
            "stars" => pentagon && InStar(a, b),
            _ => false,
        };
        return accent ? row.Accent : panel;
    }

    static bool InStar(float a, float b)
    {
        var r = MathF.Sqrt(a * a + b * b);
        var angle = MathF.Atan2(b, a);
        var spike = MathF.Abs(MathF.Cos(angle * 2.5f));
        return r < 0.22f + 0.3f * spike * spike;
    }

    /// <summary>A wave of straight slopes between -1 and 1, period 2.</summary>
    static float Triangle(float x) => 1 - 2 * MathF.Abs(x - 2 * MathF.Floor((x + 1) / 2));

    static float Frac(float x) => x - MathF.Floor(x);
}
