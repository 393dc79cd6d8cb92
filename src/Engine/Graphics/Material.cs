using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// How a surface looks: a shader by name and its values. Colours are straight RGBA in 0..1, in sRGB like the
/// pictures. Renderers share a material until one asks for its own copy (<see cref="Renderer.Material"/>), so
/// changing that copy leaves the others alone.
/// </summary>
public sealed class Material
{
    /// <summary>The texture slot names that content and older code use, and the fields they mean.</summary>
    public const string BaseMapSlot = "_BaseMap";
    public const string MainTexSlot = "_MainTex";
    public const string BaseColorSlot = "_BaseColor";
    public const string ColorSlot = "_Color";
    public const string NormalMapSlot = "_BumpMap";
    public const string EmissionSlot = "_EmissionColor";

    public const string LitShader = "lit";
    public const string UnlitShader = "unlit";
    /// <summary>Lit painted lines on the ground, whose tangents hold each corner's way out from the line's middle
    /// and the half width: widened and faded where they would be thinner on screen than a pixel and a half.</summary>
    public const string LineShader = "line";

    public Material(string name = "Material", string shader = LitShader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }

    /// <summary>The shader family's name; the renderer loads the shader files of that name.</summary>
    public string Shader { get; set; }

    public Vector4 BaseColor { get; set; } = Vector4.One;
    public Texture? BaseMap { get; set; }

    /// <summary>Uv scale and offset applied to every map: tiles the pitch's stripes, scrolls the boards.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>A fine picture tiled <see cref="DetailScale"/> times over the base map and multiplied in, mid grey
    /// leaving it as it is: the grain of grass seen up close. Paint it as data (<see cref="Texture.Linear"/>).
    /// </summary>
    public Texture? DetailMap { get; set; }
    public Vector2 DetailScale { get; set; } = new(16);

    public Texture? NormalMap { get; set; }
    public float NormalStrength { get; set; } = 1;

    /// <summary>Light the surface gives off itself, added after lighting (not multiplied by the base colour).
    /// </summary>
    public Vector3 Emission { get; set; }

    /// <summary>The share of the key light a surface takes whichever way it faces, 0 to 1: a stand ringed by
    /// floodlights is lit on every side, not only on the one the key light falls on.</summary>
    public float Floodlit { get; set; }

    /// <summary>0 is a sharp, bright highlight (wet plastic); 1 is none (cloth, grass).</summary>
    public float Roughness { get; set; } = 0.6f;

    public RenderMode Mode { get; set; }

    /// <summary>Cutout: the alpha below which a pixel is a hole.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    public bool DoubleSided { get; set; }

    /// <summary>False for things that stand in the sky itself (floodlight glow, the sky dome).</summary>
    public bool ReceivesFog { get; set; } = true;

    /// <summary>Among transparent things, a higher value draws later, in front.</summary>
    public int SortOrder { get; set; }

    /// <summary>True for a renderer's own copy.</summary>
    public bool IsInstance { get; private set; }

    public bool IsBlended => Mode is RenderMode.Transparent or RenderMode.Additive;

    /// <summary>A copy with the same values that can be changed alone.</summary>
    public Material Clone(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = name ?? Name;
        return copy;
    }

    internal Material Instance()
    {
        var copy = Clone(Name + " (instance)");
        copy.IsInstance = true;
        return copy;
    }

    /// <summary>Sets a texture by its slot name; false for a slot this material does not have.</summary>
    public bool SetTexture(string slot, Texture? texture)
    {
        switch (slot)
        {
            case BaseMapSlot or MainTexSlot: BaseMap = texture; return true;
            case NormalMapSlot: NormalMap = texture; return true;
            default: return false;
        }
    }

    public Texture? GetTexture(string slot) => slot switch
    {
        BaseMapSlot or MainTexSlot => BaseMap,
        NormalMapSlot => NormalMap,
        _ => null,
    };

    /// <summary>Sets a colour by its slot name; false for a slot this material does not have.</summary>
    public bool SetColor(string slot, Vector4 color)
    {
        switch (slot)
        {
            case BaseColorSlot or ColorSlot: BaseColor = color; return true;
            case EmissionSlot: Emission = new Vector3(color.X, color.Y, color.Z); return true;
            default: return false;
        }
    }

    public Vector4 GetColor(string slot) => slot switch
    {
        BaseColorSlot or ColorSlot => BaseColor,
        EmissionSlot => new Vector4(Emission, 1),
        _ => Vector4.Zero,
    };

    public override string ToString() => Name;
}
