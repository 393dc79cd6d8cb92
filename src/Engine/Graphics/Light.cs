using System.Numerics;

namespace Penalty.Engine;

public enum LightKind
{
    /// <summary>The one directional light that models are shaded and shadowed by: the floodlights or the sun.
    /// </summary>
    Key,

    /// <summary>A light from behind that only brightens the edges of things facing away from the camera.</summary>
    Rim,
}

/// <summary>A directional light shining along its node's forward. The renderer uses the first of each kind.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Key;

    /// <summary>sRGB colour; <see cref="Intensity"/> scales it.</summary>
    public Vector3 Color { get; set; } = Vector3.One;
    public float Intensity { get; set; } = 1;

    public bool Shadows { get; set; } = true;

    /// <summary>0 leaves shadowed ground lit, 1 leaves it to the ambient fill alone.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>How far in front of the camera shadows reach, in metres; less gives sharper shadows.</summary>
    public float ShadowDistance { get; set; } = 20;

    /// <summary>The blur radius of shadow edges, in shadow-map texels.</summary>
    public float ShadowSoftness { get; set; } = 1.5f;

    public Vector3 Direction => Node.Forward;
}
