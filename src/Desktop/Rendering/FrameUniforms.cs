/*
 * Carries the values that the shaders of a render pass have in common and uploads them as
 * uniforms. The caller fills in the camera and the render queue, then calls Apply for a shader
 * program, which reads lights, fog and sky from the queue at that moment. Colours go through
 * Linear on the way, and TextureUnits supplies the numbers the samplers are pointed at.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Desktop.Rendering;

/// <summary>The values every surface of a frame shares: camera, lights, shadow and air, in linear colour. A value,
/// so that the two passes of every frame allocate nothing for it.</summary>
readonly struct FrameUniforms
{
    /// <summary>
    /// The remainder is taken in double before the cast to float: at 3725 seconds the shaders get
    /// 125, and the value jumps back to 0 at each full 3600.
    /// </summary>
    const double TimeWrap = 3600;

    public required Matrix4x4 ViewProjection { get; init; }
    public required Vector3 Eye { get; init; }
    public required RenderQueue Queue { get; init; }
    public ShadowMap? Shadow { get; init; }
    public bool ShadowsOn { get; init; }
    public bool AlphaToCoverage { get; init; }
    /// <summary>The camera's rectangle in pixels of the target.</summary>
    public Vector2 ViewportPixels { get; init; }

    /// <summary>
    /// A power of 2.2 approximates the sRGB curve, so 0.5 becomes about 0.22. Negative channels are
    /// raised to 0 first, since a fractional power of them is NaN; values above 1 are not clamped.
    /// </summary>
    public static Vector3 Linear(Vector3 srgb) =>
        new(MathF.Pow(MathF.Max(srgb.X, 0), 2.2f), MathF.Pow(MathF.Max(srgb.Y, 0), 2.2f),
            MathF.Pow(MathF.Max(srgb.Z, 0), 2.2f));

    public void Apply(ShaderProgram p)
    {
        var settings = Queue.Settings;
        p.Set("uViewProj", ViewProjection);
        p.Set("uEye", Eye);
        p.Set("uViewportPixels", ViewportPixels);
        // Game seconds, wrapped so that float precision holds: for shaders that sway crowds or wave flags.
        p.Set("uTime", (float)(Queue.World.Time.Now % TimeWrap));
        p.Set("uBaseMap", TextureUnits.Base);
        p.Set("uNormalMap", TextureUnits.Normal);
        p.Set("uShadowMap", TextureUnits.Shadow);
        p.Set("uDetailMap", TextureUnits.Detail);

        var key = Queue.KeyLight;
        // A missing light gets black, so it adds nothing, and a unit direction, so the shader
        // still has a valid vector to work with.
        p.Set("uKeyDirection", key != null ? Vector3.Normalize(key.Direction) : -Vector3.UnitY);
        p.Set("uKeyColor", key != null ? Linear(key.Color) * key.Intensity : Vector3.Zero);
        var rim = Queue.RimLight;
        p.Set("uRimDirection", rim != null ? Vector3.Normalize(rim.Direction) : Vector3.UnitZ);
        p.Set("uRimColor", rim != null ? Linear(rim.Color) * rim.Intensity : Vector3.Zero);
        p.Set("uAmbientSky", Linear(settings.AmbientSky) * settings.AmbientIntensity);
        p.Set("uAmbientGround", Linear(settings.AmbientGround) * settings.AmbientIntensity);

        p.Set("uAlphaToCoverage", AlphaToCoverage);
        if (Shadow != null)
        {
            p.Set("uShadowMatrix", Shadow.ViewProjection);
            // The size of one shadow-map texel in texture coordinates, the same both ways: a size
            // of 2048 gives about 0.00049.
            p.Set("uShadowTexel", new Vector2(1f / Shadow.Size));
        }
        p.Set("uShadowStrength", key?.ShadowStrength ?? 0);
        p.Set("uShadowRadius", key?.ShadowSoftness ?? 1);

        // The shader receives the mode as the first component of uFog: 0 is no fog, and 3 takes in
        // each fog mode not named here.
        var mode = !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        p.Set("uFog", new Vector4(mode, settings.FogStart, settings.FogEnd, settings.FogDensity));
        p.Set("uFogColor", Linear(settings.FogColor));
        p.Set("uHaze", settings.Haze);
        p.Set("uHazeColor", Linear(settings.SkyHorizon));

        p.Set("uSkyTop", Linear(settings.SkyTop));
        p.Set("uSkyHorizon", Linear(settings.SkyHorizon));
        p.Set("uSkyBottom", Linear(settings.SkyBottom));
        // The floor keeps the value positive: a setting of 0 goes up as 0.1.
        p.Set("uSharpness", MathF.Max(settings.SkyHorizonSharpness, 0.1f));
    }
}

/// <summary>Which texture unit each map sits on.</summary>
static class TextureUnits
{
    /// <summary>
    /// Apply points the samplers at these units, so textures must be bound to the same numbers, and
    /// each map needs a unit of its own.
    /// </summary>
    public const int Base = 0;
    public const int Normal = 1;
    public const int Shadow = 2;
    public const int Detail = 3;
}
