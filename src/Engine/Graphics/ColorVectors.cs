using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>Between the interface's byte colours and the straight 0..1 RGBA vectors of materials and meshes.
/// </summary>
public static class ColorVectors
{
    public static Vector4 ToVector4(this SKColor c) => new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255f;

    public static SKColor ToSKColor(this Vector4 c)
    {
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
        return new SKColor(B(c.X), B(c.Y), B(c.Z), B(c.W));
    }
}
