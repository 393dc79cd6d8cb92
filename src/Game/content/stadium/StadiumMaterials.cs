using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Content;

/// <summary>
/// The stadium materials the dressing reaches by address. A stadium built for the asset catalogue draws with
/// the catalogue's copies, so a texture the dressing puts into one shows on the stadium; any other stadium gets
/// fresh ones.
/// </summary>
public static class StadiumMaterials
{
    public static readonly IReadOnlyList<string> Addresses =
        [Stadiums.advertMat, Stadiums.staticCrowdMat, Stadiums.stadiumBase, Stadiums.crowdMat, Stadiums.staticShadow,
            Stadiums.singleFlag];

    /// <summary>A soft light that adds to what lies behind it, seen from both sides and clear of the haze: lamp
    /// glows and camera flashes.</summary>
    public static Material Glow(string name, System.Numerics.Vector4 color) => new(name, Material.UnlitShader)
    {
        BaseMap = ParticleSystem.SoftDot,
        BaseColor = color,
        Mode = RenderMode.Additive,
        ReceivesFog = false,
        DoubleSided = true,
    };

    /// <summary>How much of the key light the stands take on the sides it does not fall on: the floodlights ring
    /// the bowl, so no stand sits in the dark.</summary>
    const float StandsFloodlit = 0.6f;

    /// <summary>The crowd's picture as the floodlights show it, a touch under its painted colours.</summary>
    static readonly System.Numerics.Vector4 CrowdLight = new(0.9f, 0.9f, 0.93f, 1);

    /// <summary>A new material for one of <see cref="Addresses"/>, with no texture yet.</summary>
    public static Material Create(string address) => address switch
    {
        Stadiums.advertMat => new Material("Adverts", Material.UnlitShader),
        Stadiums.staticCrowdMat => new Material("Static_Crowd") { Roughness = 0.9f, Floodlit = StandsFloodlit },
        Stadiums.stadiumBase => new Material("StadiumBaseMat") { Roughness = 0.85f, Floodlit = StandsFloodlit },
        // Thousands of small cards: lit evenly by the ring of floodlights, so the cheap shader that shows the
        // picture as painted serves, and keeps a full stand affordable in software.
        Stadiums.crowdMat => new Material("crowd_Material", Material.UnlitShader)
        {
            BaseColor = CrowdLight,
            Mode = RenderMode.Cutout,
            AlphaCutoff = 0.4f,
            Roughness = 1,
        },
        Stadiums.staticShadow => new Material("Shadows", Material.UnlitShader) { Mode = RenderMode.Transparent },
        Stadiums.singleFlag => new Material("flag_single") { Roughness = 0.95f, DoubleSided = true },
        _ => throw new ArgumentException("No stadium material at " + address, nameof(address)),
    };
}
