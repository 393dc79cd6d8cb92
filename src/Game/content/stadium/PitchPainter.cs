using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints mown grass: a light and a dark stripe across the picture, each with fine blades and soft
/// patches, tiling seamlessly. One repeat covers two stripes.</summary>
public static class PitchPainter
{
    const int Size = 512;

    public static Texture Grass(PitchLook look)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var dark = StadiumRow.Color(look.Grass);
        var light = StadiumRow.Color(look.GrassLight);
        var noise = new Random(7);
        var blades = new float[Size * Size];
        for (var i = 0; i < blades.Length; i++) blades[i] = noise.NextSingle();
        Painting.Fill(bitmap, UvRect.Whole, (u, v) =>
        {
            // A stripe edge softened over a few centimetres; the mower's two directions.
            var stripe = Shaping.Ramp(0.49f, 0.51f, v) - Shaping.Ramp(0.99f, 1.01f, v) + Shaping.Ramp(-0.01f, 0.01f, v) - 1;
            var baseColor = Painting.Mix(dark, light, MathF.Abs(stripe) > 0.5f ? 0 : 1);
            var x = (int)(u * Size) % Size;
            var y = (int)(v * Size) % Size;
            var blade = blades[y * Size + x] * 0.5f + blades[(y * Size + (x + 1) % Size)] * 0.5f;
            var patch = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau * 3 + MathF.Sin(v * MathF.Tau * 2) * 2) *
                MathF.Sin(v * MathF.Tau * 5);
            return Painting.Shade(baseColor, 0.9f + 0.16f * blade + 0.05f * patch);
        });
        var texture = Painting.ToTexture(bitmap, "Grass");
        return texture;
    }

    /// <summary>A running track's lanes across the picture, lines in their own colour.</summary>
    public static Texture Track(PitchLook look, int lanes)
    {
        using var bitmap = Painting.Bitmap(64, 256);
        var track = StadiumRow.Color(look.Track ?? look.Surround);
        var line = StadiumRow.Color(look.TrackLines);
        Painting.Fill(bitmap, UvRect.Whole, (u, v) =>
        {
            var lane = v * lanes;
            return MathF.Abs(lane - MathF.Round(lane)) * (256f / lanes) < 1.2f ? line : track;
        });
        Painting.Grain(bitmap, 11, 0.08f);
        return Painting.ToTexture(bitmap, "Track");
    }
}
