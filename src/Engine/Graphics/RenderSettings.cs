using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// A scene's light and air: the sky/ground ambient fill, fog, the distance haze and the sky gradient. Put one on a
/// node of the scene; the renderer uses the one in the active scene, else the first it finds, else the defaults
/// (a floodlit night). Colours are sRGB.
/// </summary>
public sealed class RenderSettings : Component
{
    public Vector3 AmbientSky { get; set; } = new(0.32f, 0.38f, 0.55f);
    public Vector3 AmbientGround { get; set; } = new(0.12f, 0.14f, 0.1f);
    public float AmbientIntensity { get; set; } = 1;

    /// <summary>Turned on and off by the game (a foggy turn); <see cref="Haze"/> is always on.</summary>
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public Vector3 FogColor { get; set; } = new(0.55f, 0.6f, 0.68f);
    public float FogDensity { get; set; } = 0.04f;
    public float FogStart { get; set; } = 5;
    public float FogEnd { get; set; } = 60;

    /// <summary>Air between the camera and far things, towards the horizon colour: per metre, exponential.</summary>
    public float Haze { get; set; } = 0.006f;

    public Vector3 SkyTop { get; set; } = new(0.02f, 0.035f, 0.12f);
    public Vector3 SkyHorizon { get; set; } = new(0.2f, 0.28f, 0.55f);
    public Vector3 SkyBottom { get; set; } = new(0.05f, 0.07f, 0.12f);

    /// <summary>Above 1 keeps the horizon glow low and thin.</summary>
    public float SkyHorizonSharpness { get; set; } = 1.6f;

    public static RenderSettings For(World world)
    {
        if (world.ActiveScene?.Find<RenderSettings>() is { IsShown: true } active) return active;
        // Asked every frame by the renderer: the walk fills a list kept for it.
        var all = scratch ??= [];
        world.FindAll(all);
        RenderSettings? found = null;
        foreach (var s in all)
            if (s.IsShown)
            {
                found = s;
                break;
            }
        all.Clear();
        return found ?? new RenderSettings();
    }

    [ThreadStatic] static List<RenderSettings>? scratch;
}
