using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>
/// The head as a surface over two angles: an egg-shaped skull narrowing to the jaw and chin, with a nose, brow,
/// eye sockets, cheekbones, lips and chin pushed out of it. Metres in the head bone's space (y up, z the way the
/// face looks) for the male head; other heads scale it. Longitude 0 is the middle of the face.
/// </summary>
public static class HeadSculpt
{
    /// <summary>The skull's middle, above and ahead of the head bone.</summary>
    public static readonly Vector3 Centre = new(0, 0.1f, 0.012f);

    /// <summary>The right eyeball's middle; the left one is the same with x negated.</summary>
    public static readonly Vector3 EyeCentre = new(0.031f, 0.104f, 0.0805f);
    public const float EyeRadius = 0.0125f;

    public static readonly Vector3 Crown = new(0, 0.215f, 0);

    const float HalfWidth = 0.079f, HalfHeight = 0.115f, FrontDepth = 0.094f, BackDepth = 0.104f;

    static readonly (float, float)[] NoseProfile =
        [(-0.056f, 0), (-0.051f, 0.004f), (-0.045f, 0.013f), (-0.035f, 0.019f), (-0.02f, 0.012f), (0.004f, 0.005f),
            (0.022f, 0)];

    /// <summary>The direction from the skull's middle at longitude <paramref name="theta"/> and latitude
    /// <paramref name="phi"/>, radians.</summary>
    public static Vector3 Direction(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(theta) * MathF.Cos(phi));

    /// <summary>The point of the surface at two angles, in the head bone's space; a head of another size is this
    /// one scaled about the head bone.</summary>
    public static Vector3 Surface(float theta, float phi, FaceShape face, float scale = 1)
    {
        var d = Direction(theta, phi);
        var depth = d.Z > 0 ? FrontDepth : BackDepth;
        var r = 1 / MathF.Sqrt(Sq(d.X / HalfWidth) + Sq(d.Y / HalfHeight) + Sq(d.Z / depth));
        var p = d * r;
        p = ShapeSkull(p, face);
        var front = Shaping.Ramp(0.15f, 0.6f, d.Z);
        p += d * (Features(p.X, p.Y, face) * front);
        return (Centre + p) * scale;
    }

    /// <summary>The texture point of a spot on the face given by its sideways and upward offset from the
    /// skull's middle, for painting the face where the mesh has it.</summary>
    public static Vector2 UvOf(float x, float y)
    {
        var z = FrontDepth * MathF.Sqrt(MathF.Max(0.05f, 1 - Sq(x / HalfWidth) - Sq(y / HalfHeight)));
        var theta = MathF.Atan2(x, z);
        var phi = MathF.Atan2(y, MathF.Sqrt(x * x + z * z));
        return Uv(theta, phi);
    }

    /// <summary>Longitude runs once round from the back of the head; latitude from the bottom to the crown.</summary>
    public static Vector2 Uv(float theta, float phi) => new(theta / MathF.Tau + 0.5f, phi / MathF.PI + 0.5f);

    static Vector3 ShapeSkull(Vector3 p, FaceShape face)
    {
        // Below the cheekbones the face narrows to the jaw and the chin.
        var jaw = Shaping.Ramp(-0.015f, -0.075f, p.Y);
        var chin = Shaping.Ramp(-0.075f, -0.118f, p.Y);
        var width = Shaping.Lerp(1, 0.9f * face.JawWidth, jaw) * Shaping.Lerp(1, 0.74f, chin);
        width *= 1 + 0.06f * face.Round * Shaping.Bell(p.Y + 0.05f, 0.04f);
        p.X *= width;
        // Behind the jaw the skull gives way to the neck.
        if (p.Z < 0) p.Z *= Shaping.Lerp(1, 0.5f, Shaping.Ramp(-0.02f, -0.11f, p.Y));
        else p.Z *= Shaping.Lerp(1, 0.93f, chin);
        p.Y -= face.ChinDrop * Shaping.Ramp(-0.05f, -0.115f, p.Y);
        return p;
    }

    /// <summary>How far the face stands out of the skull at a point of its front, metres.</summary>
    static float Features(float x, float y, FaceShape f)
    {
        var ax = MathF.Abs(x);
        var noseWidth = Shaping.Lerp(0.0105f, 0.0066f, Shaping.Ramp(-0.038f, 0.01f, y)) * f.NoseWidth;
        var nose = Shaping.Through(NoseProfile, y / MathF.Max(f.NoseLength, 0.3f)) * f.NoseLength *
            Shaping.Bell(x, noseWidth);
        var wings = 0.0075f * Shaping.Bell(ax - 0.0135f * f.NoseWidth, y + 0.045f, 0.0055f, 0.005f);
        var sockets = -0.012f * Shaping.Bell(ax - 0.031f, y - 0.004f, 0.0125f, 0.0068f);
        var lids = 0.0045f * Shaping.Bell(ax - 0.031f, y - 0.0125f, 0.011f, 0.0035f);
        var brow = 0.0055f * f.BrowRidge * Shaping.Bell(y - 0.024f, 0.0075f) * Shaping.Bell(ax - 0.028f, 0.022f);
        var cheekBones = 0.005f * f.CheekBone * Shaping.Bell(ax - 0.048f, y + 0.022f, 0.015f, 0.013f);
        var cheeks = 0.007f * f.CheekFull * Shaping.Bell(ax - 0.048f, y + 0.055f, 0.02f, 0.02f);
        var muzzle = 0.006f * Shaping.Bell(x, y + 0.07f, 0.03f, 0.02f);
        var upperLip = 0.006f * f.Lips * Shaping.Bell(x, y + 0.0685f, 0.016f, 0.0048f);
        var lowerLip = 0.0065f * f.Lips * Shaping.Bell(x, y + 0.0805f, 0.014f, 0.0055f);
        var mouth = -0.0022f * Shaping.Bell(x, y + 0.0742f, 0.018f, 0.0022f);
        var philtrum = -0.0015f * Shaping.Bell(x, y + 0.06f, 0.004f, 0.004f);
        var chin = 0.0085f * Shaping.Bell(x, y + 0.104f + f.ChinDrop, 0.017f / (1 + f.ChinPoint), 0.012f);
        return nose + wings + sockets + lids + brow + cheekBones + cheeks + muzzle + upperLip + lowerLip + mouth + philtrum +
            chin;
    }

    static float Sq(float v) => v * v;
}
