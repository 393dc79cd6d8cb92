/*
 * Builds the shorts' body and the shirt's body as two tubes through the same rings. They are
 * lofted in separate calls, so neither counts as the other's neighbour and the shirt gets its
 * turned-in ends from the tuck flags. One weight function serves both: it blends up the spine,
 * then gives part of the upper outer vertices to the shoulder bones.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>The trunk: shorts from the crotch to the waist and the shirt from there to the collar, both tucked in
/// at their open ends. The shoulders' tops share the collar bones' motion.</summary>
static class TrunkMesh
{
    const int Segments = 22;
    /// <summary>
    /// Shared by all rings, because TubeRing.Between blends two shapes only when their lengths are
    /// equal.
    /// </summary>
    const int ShapeSamples = 24;
    const float ShirtLoose = 1.04f;

    public static IEnumerable<MeshPiece> Build(Rig rig)
    {
        var p = rig.Plan;
        // Here a ring's place is its height, not a share of the length as on the limbs, so the
        // plan's trunk table must rise in Y.
        var rings = p.Trunk.Select(t => new TubeRing(t.Y, new Vector3(0, t.Y, t.Forward),
            new Vector2(t.HalfWidth, t.HalfDepth), Squared(t.Square))).ToList();
        var weights = Weights(rig);
        var bottom = rings[0].At;
        var shorts = Tubes.Loft(rings, [new TubeSection((int)BodySlot.Shorts, BodyUv.ShortsBody, bottom, p.ShortsTop)],
            Segments, weights, Vector3.UnitX, capStart: true);
        var shirt = Tubes.Loft(rings,
            [new TubeSection((int)BodySlot.Shirt, BodyUv.ShirtBody, p.ShirtBottom, rings[^1].At, ShirtLoose)],
            Segments, weights, Vector3.UnitX, tuckStart: true, tuckEnd: true);
        return shorts.Concat(shirt);
    }

    /// <summary>Radius scales round a ring that square off an ellipse by <paramref name="square"/> (0..1).
    /// </summary>
    static float[] Squared(float square)
    {
        // 0 gives n = 2, a plain ellipse with every scale 1. 1 gives n = 5, where the axes stay at
        // 1 and the 45 degree corners reach about 1.23.
        var n = 2 + 3 * square;
        var shape = new float[ShapeSamples];
        for (var i = 0; i < ShapeSamples; i++)
        {
            var a = i * MathF.Tau / ShapeSamples;
            shape[i] = MathF.Pow(MathF.Pow(MathF.Abs(MathF.Cos(a)), n) + MathF.Pow(MathF.Abs(MathF.Sin(a)), n), -1 / n);
        }
        return shape;
    }

    static Func<Vector3, BoneWeight> Weights(Rig rig)
    {
        var p = rig.Plan;
        // Hips is listed twice because the chain takes one bone more than it has joints; nothing
        // changes at the hip joint.
        var spine = new ChainWeights(
            [rig[Bones.Hips].Position, rig[Bones.Spine].Position, rig[Bones.Chest].Position, rig[Bones.Neck].Position],
            [rig.SkinIndex(Bones.Hips), rig.SkinIndex(Bones.Hips), rig.SkinIndex(Bones.Spine),
                rig.SkinIndex(Bones.Chest), rig.SkinIndex(Bones.Neck)],
            [0, 0.06f, 0.08f, 0.025f]);
        var left = rig.SkinIndex(Bones.Left(Bones.Shoulder));
        var right = rig.SkinIndex(Bones.Right(Bones.Shoulder));
        return v =>
        {
            var w = spine.At(v).Normalized();
            // Grows with height and with distance from the middle. With the shoulder joint at x
            // 0.2, a vertex at its height and x 0.12 gets k = 0.375, leaving 0.625 to the spine's
            // first two bones, so the sum is kept.
            var k = 0.75f * Shaping.Ramp(p.ChestY + 0.06f, p.ShoulderJoint.Y, v.Y) *
                Shaping.Ramp(p.ShoulderJoint.X * 0.35f, p.ShoulderJoint.X * 0.85f, MathF.Abs(v.X));
            if (k <= 0) return w;
            return new BoneWeight(w.Bone0, w.Bone1, v.X < 0 ? left : right, 0,
                new Vector4(w.Weights.X * (1 - k), w.Weights.Y * (1 - k), k, 0));
        };
    }
}
