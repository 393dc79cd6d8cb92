using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Football boots lofted from heel to toe round a flat sole; the front bends with the toes.</summary>
static class BootMesh
{
    const int Segments = 12;

    /// <summary>Rings from the heel: distance ahead of the ankle, half width, half height, height of the middle,
    /// for the male foot.</summary>
    static readonly (float Z, float HalfWidth, float HalfHeight, float Middle)[] Rings =
    [
        (-0.072f, 0.028f, 0.03f, 0.05f), (-0.064f, 0.04f, 0.05f, 0.058f), (-0.045f, 0.045f, 0.058f, 0.062f),
        (-0.01f, 0.046f, 0.058f, 0.06f), (0.03f, 0.048f, 0.05f, 0.052f), (0.075f, 0.05f, 0.038f, 0.042f),
        (0.12f, 0.05f, 0.03f, 0.034f), (0.16f, 0.046f, 0.026f, 0.029f), (0.19f, 0.036f, 0.022f, 0.026f),
        (0.205f, 0.024f, 0.017f, 0.025f), (0.213f, 0.01f, 0.008f, 0.024f),
    ];

    public static IEnumerable<MeshPiece> Build(Rig rig)
    {
        var scale = rig.Plan.Kind == BodyKind.Female ? 0.93f : 1;
        foreach (var side in Bones.Sides)
        {
            var ankle = rig[Bones.Side(Bones.Foot, side)].Position;
            var toes = rig[Bones.Side(Bones.Toes, side)].Position;
            var weights = new ChainWeights([ankle with { Y = toes.Y }, toes],
                [rig.SkinIndex(Bones.Side(Bones.Foot, side)), rig.SkinIndex(Bones.Side(Bones.Foot, side)),
                    rig.SkinIndex(Bones.Side(Bones.Toes, side)), rig.SkinIndex(Bones.Side(Bones.Toes, side))],
                [0, 0.035f]);
            var rings = Rings.Select(r => new LoftRing(new Vector3(ankle.X, r.Middle * scale, ankle.Z + r.Z * scale),
                new Vector2(r.HalfWidth, r.HalfHeight) * scale)
            { Shape = FlatSole }).ToList();
            // Both boots keep the same side axis, so the sole is a quarter of the way round on each.
            var mesh = Engine.Loft.Build(rings, Segments, "Boot", capStart: true, capEnd: true, side: Vector3.UnitX);
            Tubes.Finish(mesh, BodyUv.Boots, weights.At, runsDown: false);
            yield return new MeshPiece(mesh, (int)BodySlot.Boots);
        }
    }

    /// <summary>Radius scales round a ring from the outer side: the bottom quarter is pressed flat.</summary>
    static readonly float[] FlatSole = [1, 0.97f, 0.9f, 0.84f, 0.82f, 0.84f, 0.9f, 0.97f, 1, 1.02f, 1.04f, 1.06f,
        1.07f, 1.06f, 1.04f, 1.02f];
}
