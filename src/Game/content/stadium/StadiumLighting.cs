using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>A stadium's light and air: the floodlights' key light with soft shadows, a cool rim light from the far
/// side, the fill of the sky and the ground, the graded night sky and the haze over the distance.</summary>
public static class StadiumLighting
{
    public static IEnumerable<Node> Build(StadiumRow s)
    {
        var l = s.Light;
        var key = new Node("Key light").With(new Light
        {
            Kind = LightKind.Key,
            Color = Rgb(l.KeyColor),
            Intensity = l.KeyIntensity,
            ShadowDistance = 34,
            ShadowSoftness = 2,
            ShadowStrength = 0.7f,
        });
        key.LocalRotation = Rotations.LookRotation(new Vector3(l.Key[0], l.Key[1], l.Key[2]));
        yield return key;
        var rim = new Node("Rim light").With(new Light
        {
            Kind = LightKind.Rim,
            Color = Rgb(l.RimColor),
            Intensity = l.RimIntensity,
            Shadows = false,
        });
        rim.LocalRotation = Rotations.LookRotation(new Vector3(l.Rim[0], l.Rim[1], l.Rim[2]));
        yield return rim;
        yield return new Node("Air").With(new RenderSettings
        {
            AmbientSky = Rgb(l.Sky),
            AmbientGround = Rgb(l.Ground),
            SkyTop = Rgb(s.Sky.Top),
            SkyHorizon = Rgb(s.Sky.Horizon),
            SkyBottom = Rgb(s.Sky.Bottom),
            Haze = s.Sky.Haze,
        });
    }

    static Vector3 Rgb(string hex)
    {
        var c = StadiumRow.Rgba(hex);
        return new Vector3(c.X, c.Y, c.Z);
    }
}
