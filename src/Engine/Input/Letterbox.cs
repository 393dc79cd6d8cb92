using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Where the portrait canvas (<see cref="Screen.ReferenceSize"/>) sits in the window: as large as fits, centred,
/// with bars on the two longer sides. Both spaces start at the bottom left.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int pixelWidth, int pixelHeight)
    {
        var canvas = Screen.ReferenceSize;
        var scale = MathF.Min(pixelWidth / canvas.X, pixelHeight / canvas.Y);
        return new Letterbox(scale, (new Vector2(pixelWidth, pixelHeight) - canvas * scale) / 2);
    }

    public Vector2 ToPixels(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 ToCanvas(Vector2 pixels) => (pixels - Offset) / Scale;

    /// <summary>The canvas in window pixels.</summary>
    public RectF Pixels => new(Offset.X, Offset.Y, Screen.ReferenceSize.X * Scale, Screen.ReferenceSize.Y * Scale);
}
