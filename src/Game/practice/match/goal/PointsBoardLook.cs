/*
 * Builds the panes of the points board, one flat quad for each region, from a table of rectangles
 * and colours in goal-plane units. Pane looks up its region by enum value, has Paint draw a white
 * texture bearing the number from ScoreOf, and colours it through the material. The RegionPanel it
 * adds last is the handle by which PointsGoalPost reads and changes that tint during a flash. The
 * rectangles use the same grid constants as PointsBoardCells, so the drawn areas must stay in step
 * with its scoring.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>
/// The points board's panes: coloured glass rectangles over the goal mouth, each with its score, faint enough
/// that the goal, the keeper and the net read through them in every level. A pane's tint is its colour.
/// </summary>
public static class PointsBoardLook
{
    const float PixelsPerMetre = 220;
    const float Bar = PracticeModeConstants.CellsUp * PracticeModeConstants.GRID_SIZE_Y;
    const float Post = PracticeModeConstants.CellsAcross * PracticeModeConstants.GRID_SIZE_X;
    /// <summary>
    /// Cells are rounded up when scored, so column 5 spans X4 to Post and row 6 spans Y5 to Y6.
    /// That is why the red corners, scored from row 6 upwards, start at Y5.
    /// </summary>
    const float X4 = 4 * PracticeModeConstants.GRID_SIZE_X, X3 = 3 * PracticeModeConstants.GRID_SIZE_X;
    const float Y6 = 6 * PracticeModeConstants.GRID_SIZE_Y, Y5 = 5 * PracticeModeConstants.GRID_SIZE_Y;

    /// <summary>The faint strength of every pane; the flash rises to its own.</summary>
    public const float PaneAlpha = 0.42f, CentreAlpha = 0.16f;

    /// <summary>Each region's rectangle on the board (left, bottom, right, top) and colour, by region value.
    /// </summary>
    public static readonly (Vector4 Rect, string Colour)[] Regions =
    [
        (new(-Post, Y5, -X4, Bar), "#FF3D55"),
        (new(X4, Y5, Post, Bar), "#FF3D55"),
        (new(-X4, Y6, X4, Bar), "#FF6FB5"),
        (new(-Post, 0, -X4, Y5), "#A56BFF"),
        (new(X4, 0, Post, Y5), "#A56BFF"),
        (new(-X4, Y5, X4, Y6), "#2F7BFF"),
        (new(-X4, 0, -X3, Y5), "#55C8FF"),
        (new(X3, 0, X4, Y5), "#55C8FF"),
        (new(-X3, 0, X3, Y5), "#FFFFFF"),
    ];

    /// <summary>
    /// PointsBoardCells.Score picks its number separately from the same constants, so a region
    /// moved to another constant must change in both, or the pane would show a score the shot does
    /// not earn.
    /// </summary>
    public static int ScoreOf(Region region) => region switch
    {
        Region.redLeft or Region.redRight => PracticeModeConstants.RED_REGION_SCORE,
        Region.pink => PracticeModeConstants.PINK_REGION_SCORE,
        Region.violetLeft or Region.violetRight => PracticeModeConstants.VIOLET_REGION_SCORE,
        Region.blue => PracticeModeConstants.BLUE_REGION_SCORE,
        Region.skyblueLeft or Region.skyblueRight => PracticeModeConstants.SKYBLUE_REGION_SCORE,
        _ => PracticeModeConstants.TRANSPARENT_REGION_SCORE,
    };

    public static Node Pane(Region region)
    {
        // The enum value is the index, so the rows of Regions must keep the order of Region.
        var (rect, colour) = Regions[(int)region];
        var size = new Vector2(rect.Z - rect.X, rect.W - rect.Y);
        var tint = SKColor.Parse(colour).ToVector4() with
        {
            W = region == Region.transparent ? CentreAlpha : PaneAlpha,
        };
        // Each pane needs a material of its own: the flash writes BaseColor, and a shared material
        // would tint the other panes too.
        var material = new Material("Points pane", Material.UnlitShader)
        {
            BaseMap = Paint(size, ScoreOf(region)),
            BaseColor = tint,
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
        };
        var pane = new Node(region.ToString()).With(new MeshRenderer(Primitives.Quad(size.X, size.Y), material)
        {
            CastShadows = false,
            ReceiveShadows = false,
        });
        // The position is the middle of the rectangle; redLeft, for example, sits at x -2.7774, y
        // 1.988568.
        pane.LocalPosition = new Vector3((rect.X + rect.Z) / 2, (rect.Y + rect.W) / 2, 0);
        pane.Add(new RegionPanel());
        return pane;
    }

    static Texture Paint(Vector2 size, int score)
    {
        // The casts drop fractions: a red pane of 0.6172 by 0.662856 becomes 135 by 145 pixels.
        var (w, h) = ((int)(size.X * PixelsPerMetre), (int)(size.Y * PixelsPerMetre));
        using var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var box = SKRect.Create(3, 3, w - 6, h - 6);
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                    [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(95)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRoundRect(box, 10, 10, fill);
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 7,
                Color = SKColors.White
            };
            canvas.DrawRoundRect(box, 10, 10, rim);
            // Width limits the number on narrow panes and height on wide ones: 135 by 145 gives
            // 40.5, while the centre's 814 by 364 gives 182.
            var textSize = MathF.Min(h * 0.5f, w * 0.3f);
            using var font = new SKFont(Fonts.Get(FontStyle.Heading), textSize);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // The y given to DrawText is the baseline, so it is lowered by 0.36 of the text size
            // to centre the digits by eye.
            canvas.DrawText(score.ToString(CultureInfo.InvariantCulture), w / 2f, h / 2f + textSize * 0.36f,
                SKTextAlign.Center, font, ink);
        }
        var texture = Texture.FromBitmap(bitmap, "Points pane " + score);
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
