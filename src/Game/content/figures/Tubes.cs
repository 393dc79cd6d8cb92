using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Lofts a tube through rings in stretches of material: where a looser stretch (a sleeve, a sock) meets a tighter
/// one it turns in over a few millimetres, which reads as a hem.
/// </summary>
public static class Tubes
{
    /// <summary>How far a hem turns in, as a share of the tube's length. A tucked open end (a shirt's waist or
    /// collar) turns in the same way, towards a skin-tight ring.</summary>
    const float HemLength = 0.012f;
    const float HemTuck = 0.97f;

    public static List<MeshPiece> Loft(IReadOnlyList<TubeRing> rings, IReadOnlyList<TubeSection> sections,
        int segments, Func<Vector3, BoneWeight> weights, Vector3 side, bool capStart = false, bool capEnd = false,
        bool tuckStart = false, bool tuckEnd = false)
    {
        var pieces = new List<MeshPiece>();
        var span = rings[^1].At - rings[0].At;
        for (var s = 0; s < sections.Count; s++)
        {
            var section = sections[s];
            var before = s > 0 ? sections[s - 1].Loose : section.Loose;
            var after = s < sections.Count - 1 ? sections[s + 1].Loose : section.Loose;
            var hem = HemLength * span;
            var list = new List<LoftRing>();
            if (s == 0 && tuckStart) before = 1;
            if (s == sections.Count - 1 && tuckEnd) after = 1;
            if (before < section.Loose) list.Add(Ring(TubeRing.Find(rings, section.From - hem), before * HemTuck));
            list.Add(Ring(TubeRing.Find(rings, section.From), section.Loose));
            foreach (var r in rings)
                if (r.At > section.From + 1e-5f && r.At < section.To - 1e-5f) list.Add(Ring(r, section.Loose));
            list.Add(Ring(TubeRing.Find(rings, section.To), section.Loose));
            if (after < section.Loose) list.Add(Ring(TubeRing.Find(rings, section.To + hem), after * HemTuck));
            var mesh = Engine.Loft.Build(list, segments, "Tube", capStart && s == 0,
                capEnd && s == sections.Count - 1, side);
            Finish(mesh, section.Uv, weights, list[0].Center.Y > list[^1].Center.Y);
            pieces.Add(new MeshPiece(mesh, section.Submesh));
        }
        return pieces;
    }

    /// <summary>Puts a loft's uvs in their texture rectangle (v rising up the body) and skins its vertices.</summary>
    public static void Finish(Mesh mesh, UvRect uv, Func<Vector3, BoneWeight> weights, bool runsDown)
    {
        var uvs = mesh.Uvs;
        for (var i = 0; i < uvs.Length; i++)
            uvs[i] = uv.Map(runsDown ? uvs[i] with { Y = 1 - uvs[i].Y } : uvs[i]);
        mesh.BoneWeights = [.. mesh.Positions.Select(p => weights(p).Normalized())];
    }

    static LoftRing Ring(TubeRing r, float loose) => new(r.Center, r.Radii * loose) { Shape = r.Shape };
}
