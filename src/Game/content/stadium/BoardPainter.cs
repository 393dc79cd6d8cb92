using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints the LED boards: one panel per invented sponsor side by side across the ribbon band, each a bold
/// slanted name on a lit gradient, seen through a fine grid of diodes; a dark band below dresses the boards'
/// backs and tops.
/// </summary>
public static class BoardPainter
{
    public const int Panels = 8;
    public const float PanelLength = 5;
    const int PanelPixels = 384, Height = 256;

    public static readonly UvRect Ribbon = new(0, 0.25f, 1, 1);
    public static readonly UvRect Back = new(0, 0, 1, 0.2f);

    public static Texture Paint(BoardLook look)
    {
        using var bitmap = Painting.Bitmap(PanelPixels * Panels, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(14, 16, 22));
            using var font = new SKFont(Fonts.Get(FontStyle.Heading), 96) { Edging = SKFontEdging.Antialias, SkewX = -0.18f };
            var top = Height * (1 - Ribbon.V1);
            var bottom = Height * (1 - Ribbon.V0);
            for (var p = 0; p < Panels; p++)
            {
                var name = look.Sponsors[p % look.Sponsors.Length];
                var ground = StadiumRow.Color(look.Colors[p % look.Colors.Length]);
                var rect = new SKRect(p * PanelPixels, top, (p + 1) * PanelPixels, bottom);
                using var fill = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom),
                        [Painting.Shade(ground, 1.35f), ground, Painting.Shade(ground, 0.7f)], [0, 0.55f, 1],
                        SKShaderTileMode.Clamp),
                };
                canvas.DrawRect(rect, fill);
                Name(canvas, font, name, rect, ground);
            }
            Diodes(canvas, top, bottom);
        }
        var texture = Painting.ToTexture(bitmap, "Boards");
        return texture;
    }

    /// <summary>The sponsor's name, shrunk to fit its panel, in the colour that stands out on it.</summary>
    static void Name(SKCanvas canvas, SKFont font, string name, SKRect rect, SKColor ground)
    {
        var width = font.MeasureText(name, out var bounds);
        var scale = MathF.Min(1, rect.Width * 0.86f / width);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Painting.Against(ground, SKColors.White,
            new SKColor(16, 18, 26), new SKColor(255, 214, 64))
        };
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(scale);
        canvas.DrawText(name, -bounds.MidX, -bounds.MidY, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }

    /// <summary>A faint dark grid over the lit band: the gaps between diodes.</summary>
    static void Diodes(SKCanvas canvas, float top, float bottom)
    {
        using var grid = new SKPaint { Color = new SKColor(0, 0, 0, 46), StrokeWidth = 1 };
        for (var y = top; y < bottom; y += 3) canvas.DrawLine(0, y, PanelPixels * Panels, y, grid);
        for (var x = 0f; x < PanelPixels * Panels; x += 3) canvas.DrawLine(x, top, x, bottom, grid);
    }
}
