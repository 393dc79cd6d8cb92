/*
 * Builds the skin texture in layers: the flat tone over the whole sheet, the head and ears over
 * that, and the grain last so it covers them too. Head turns each u, v into a point on the
 * sculpted head and places the features by their offset from its centre, so they follow the face
 * shape of the look's body. Its steps tint one running colour, so their order decides what covers
 * what.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints a character model's skin: an even tone with a faint grain everywhere, and on the head, where the sculpt
/// puts them, lips, a mouth line, blush, the shade of the eye sockets and a lash line, and stubble.
/// </summary>
public static class SkinPainter
{
    public const int Size = 512;

    public static Texture Paint(ModelLook look)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var skin = look.SkinColor;
        var face = FaceShapes.BaseFor(look.Body);
        Painting.Fill(bitmap, UvRect.Whole, (_, _) => skin);
        Painting.Fill(bitmap, BodyUv.Head, (u, v) => Head(look, face, u, v));
        Painting.Fill(bitmap, BodyUv.Ears, (_, v) => Painting.Mix(skin, look.BlushColor, 0.25f + 0.1f * v));
        Painting.Grain(bitmap, Painting.Seed(look.Id), 0.025f);
        return Painting.ToTexture(bitmap, "Skin " + look.Id);
    }

    static SKColor Head(ModelLook look, FaceShape face, float u, float v)
    {
        var theta = (u - 0.5f) * MathF.Tau;
        var phi = (v - 0.5f) * MathF.PI;
        var p = HeadSculpt.Surface(theta, phi, face) - HeadSculpt.Centre;
        // The bells below see only x and y, which the back of the head shares with the face; this
        // weight, from the forward direction, keeps the features off the back.
        var front = Shaping.Ramp(0.2f, 0.6f, HeadSculpt.Direction(theta, phi).Z);
        var (x, y) = (p.X, p.Y);
        var ax = MathF.Abs(x);
        var color = look.SkinColor;
        var blush = Shaping.Bell(ax - 0.045f, y + 0.038f, 0.018f, 0.016f) * 0.3f * front;
        color = Painting.Mix(color, look.BlushColor, blush + 0.25f * Shaping.Bell(x, y + 0.03f, 0.008f, 0.008f) * front);
        var socket = Shaping.Bell(ax - 0.031f, y - 0.01f, 0.017f, 0.008f) * 0.16f * front;
        color = Painting.Shade(color, 1 - socket);
        if (look.Stubble > 0)
        {
            var jaw = Shaping.Ramp(-0.045f, -0.07f, y) * Shaping.Ramp(0.05f, 0.25f, HeadSculpt.Direction(theta, phi).Z);
            var lip = 0.35f * Shaping.Bell(x, y + 0.061f, 0.02f, 0.005f);
            var cheekGap = 1 - Shaping.Bell(ax - 0.04f, y + 0.045f, 0.012f, 0.01f);
            var stubble = MathF.Min(1, jaw * cheekGap + lip) * look.Stubble * 0.7f;
            var shadow = Painting.Shade(color, 0.8f);
            // The cast needs a blue of 232 or less (232 * 1.1 truncates to 255), so the darkening
            // above and this factor belong together.
            color = Painting.Mix(color, shadow.WithBlue((byte)(shadow.Blue * 1.1f)), stubble);
        }
        // Scaling and clamping give the soft bells a firmer edge: a sum up to 0.375 paints
        // nothing, and from about 0.69 the lip colour is full.
        var lips = Math.Clamp((Shaping.Bell(x, y + 0.0685f, 0.017f, 0.0046f) + Shaping.Bell(x, y + 0.0802f, 0.0152f,
            0.0052f)) * 3.2f - 1.2f, 0, 1) * front;
        color = Painting.Mix(color, look.LipColor, lips);
        var line = Shaping.Bell(x, y + 0.0742f, 0.0155f, 0.0008f) * front;
        color = Painting.Shade(color, 1 - 0.35f * line);
        var lash = Shaping.Bell(ax - 0.031f, y - 0.0095f, 0.0115f, 0.0016f) * front;
        return Painting.Mix(color, new SKColor(40, 24, 18), lash * 0.85f);
    }
}
