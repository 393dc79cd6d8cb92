using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// How the reference canvas sits in a window: scaled to fit, centred, with bars on the two spare sides.
/// Window pixels have their origin at the bottom left.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int PixelWidth, int PixelHeight)
{
    public static Letterbox For(int pixelWidth, int pixelHeight)
    {
        var reference = Screen.ReferenceSize;
        var w = Math.Max(pixelWidth, 1);
        var h = Math.Max(pixelHeight, 1);
        var scale = MathF.Min(w / reference.X, h / reference.Y);
        var offset = new Vector2((w - reference.X * scale) / 2, (h - reference.Y * scale) / 2);
        return new Letterbox(scale, offset, w, h);
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public RectF Area => new(Offset.X, Offset.Y, Screen.ReferenceSize.X * Scale, Screen.ReferenceSize.Y * Scale);

    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 onCanvas) => onCanvas * Scale + Offset;

    public RectF ToCanvas(RectF window)
    {
        var min = ToCanvas(new Vector2(window.X, window.Y));
        return new RectF(min.X, min.Y, window.Width / Scale, window.Height / Scale);
    }

    /// <summary>Canvas units to Skia's device pixels, whose origin is the top left.</summary>
    public Matrix4x4 CanvasToDevice =>
        Matrix4x4.CreateScale(Scale, -Scale, 1) * Matrix4x4.CreateTranslation(Offset.X, PixelHeight - Offset.Y, 0);
}
