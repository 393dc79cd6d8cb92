using System.Numerics;

namespace Penalty.Desktop.Host;

/// <summary>
/// Turns the window system's pointer positions (points from the top left) into the engine's window pixels from
/// the bottom left. On a high-density display a point covers several pixels.
/// </summary>
readonly record struct PointerSpace(int PointWidth, int PointHeight, int PixelWidth, int PixelHeight)
{
    public Vector2 FromPoints(float x, float y)
    {
        var density = new Vector2(
            PointWidth > 0 ? (float)PixelWidth / PointWidth : 1,
            PointHeight > 0 ? (float)PixelHeight / PointHeight : 1);
        return new Vector2(x * density.X, PixelHeight - y * density.Y);
    }

    /// <summary>Touch screens report fractions of the window, 0 to 1 from the top left.</summary>
    public Vector2 FromFraction(float x, float y) => new(x * PixelWidth, (1 - y) * PixelHeight);
}
