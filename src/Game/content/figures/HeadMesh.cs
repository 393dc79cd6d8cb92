/*
 * Builds the skin of a figure's head, neck and ears as separate pieces in the rig's rest pose, in
 * the form MeshPiece.Combine joins. The head samples HeadSculpt.Surface over a grid, once for the
 * given face and once more for each blend shape, and keeps the differences. The neck and ears are
 * lofted through rings, then Tubes.Finish places their uvs and weights. Bone indices come from the
 * rig, so the pieces fit only a skin in that rig's bone order.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The head sculpted over a grid of longitudes and latitudes that is densest across the face, with the face's
/// blend shapes; the neck that carries it; and the ears.
/// </summary>
static class HeadMesh
{
    /// <summary>
    /// Quads round the head. A row has 31 vertices, because its first and last share the place at
    /// the back of the head but need u 1 and u 0.
    /// </summary>
    const int Columns = 30;
    const float FrontDensity = 0.42f;

    /// <summary>Latitudes in radians, close together from the chin to the brow.</summary>
    static readonly float[] Latitudes = BuildLatitudes();

    public static IEnumerable<MeshPiece> Build(Rig rig, IReadOnlyList<(string Name, Func<FaceShape, FaceShape> Change)>
        shapes, FaceShape face)
    {
        yield return Head(rig, shapes, face);
        yield return Neck(rig);
        foreach (var side in Bones.Sides) yield return Ear(rig, side);
    }

    static MeshPiece Head(Rig rig, IReadOnlyList<(string Name, Func<FaceShape, FaceShape> Change)> shapes,
        FaceShape face)
    {
        var origin = rig[Bones.Head].Position;
        var scale = rig.Plan.HeadScale;
        // Columns run from the body's right round the face to its left, so that the grid faces outwards.
        var thetas = Enumerable.Range(0, Columns + 1).Select(c => Longitude(1 - (float)c / Columns)).ToArray();
        // Row by row from the lowest latitude, matching the index r * (Columns + 1) + c below.
        // Shapes use the same order, so vertex i is the same spot in each.
        Vector3[] Grid(FaceShape f) =>
        [
            .. Latitudes.SelectMany(phi => thetas.Select(theta => origin + HeadSculpt.Surface(theta, phi, f, scale))),
        ];
        var writer = new MeshWriter();
        var basePositions = Grid(face);
        for (var r = 0; r < Latitudes.Length; r++)
            for (var c = 0; c <= Columns; c++)
                writer.Vertex(basePositions[r * (Columns + 1) + c], Vector3.UnitY,
                    BodyUv.Head.Map(HeadSculpt.Uv(thetas[c], Latitudes[r])));
        writer.Grid(0, Columns + 1, Latitudes.Length);
        var mesh = writer.ToMesh("Head");
        // Replaces the up vectors written above, and must come before the shapes' normals are
        // compared with these.
        mesh.RecalculateNormals();
        var head = rig.SkinIndex(Bones.Head);
        mesh.BoneWeights = [.. mesh.Positions.Select(_ => BoneWeight.Single(head))];
        var deltas = new Vector3[shapes.Count][];
        var normalDeltas = new Vector3[shapes.Count][];
        for (var s = 0; s < shapes.Count; s++)
        {
            // Each change starts from this figure's own face, not from the shape before it. The
            // deltas keep the order of the shapes, by which Combine matches them to names.
            var moved = Grid(shapes[s].Change(face));
            deltas[s] = [.. moved.Select((p, i) => p - basePositions[i])];
            var shaped = mesh.Clone();
            shaped.Positions = moved;
            shaped.RecalculateNormals();
            normalDeltas[s] = [.. shaped.Normals.Select((n, i) => n - mesh.Normals[i])];
        }
        return new MeshPiece(mesh, (int)BodySlot.Skin) { ShapeDeltas = deltas, NormalDeltas = normalDeltas };
    }

    static MeshPiece Neck(Rig rig)
    {
        var p = rig.Plan;
        var neck = rig[Bones.Neck].Position;
        var head = rig[Bones.Head].Position;
        // The top ring is 0.04 above the head bone, while a skull of scale 1 reaches at least
        // 0.015 below it (0.1 - 0.115), so the tube ends above the skull's underside.
        var rings = new List<LoftRing>
        {
            new(neck + new Vector3(0, -0.075f, 0.004f), new Vector2(p.NeckRadii.X * 1.05f, p.NeckRadii.X * 0.98f)),
            new(neck, new Vector2(p.NeckRadii.X, p.NeckRadii.X * 0.93f)),
            new(head + new Vector3(0, -0.012f, 0.006f), new Vector2(p.NeckRadii.Y, p.NeckRadii.Y * 0.96f)),
            new(head + new Vector3(0, 0.04f, 0.01f), new Vector2(p.NeckRadii.Y * 0.85f, p.NeckRadii.Y * 0.8f)),
        };
        var weights = new ChainWeights([neck, head],
            [rig.SkinIndex(Bones.Chest), rig.SkinIndex(Bones.Neck), rig.SkinIndex(Bones.Head)], [0.03f, 0.03f]);
        var mesh = Engine.Loft.Build(rings, 14, "Neck");
        Tubes.Finish(mesh, BodyUv.Neck, weights.At, runsDown: false);
        return new MeshPiece(mesh, (int)BodySlot.Skin);
    }

    /// <summary>An ear: a thin upright shell, rounder at the top, tilted back a little.</summary>
    static MeshPiece Ear(Rig rig, int side)
    {
        var s = rig.Plan.HeadScale;
        var centre = rig[Bones.Head].Position + new Vector3(side * 0.0775f, 0.098f, 0.004f) * s;
        ReadOnlySpan<(float Y, float Thick, float Deep)> table =
        [
            (-0.03f, 0.003f, 0.006f), (-0.024f, 0.0055f, 0.011f), (-0.012f, 0.0065f, 0.014f),
            (0.004f, 0.0075f, 0.017f), (0.017f, 0.007f, 0.018f), (0.026f, 0.0055f, 0.014f), (0.031f, 0.003f, 0.007f),
            (0.0325f, 0.001f, 0.002f),
        ];
        // Turns the ring centres about the ear's own centre, which moves the top one about 6 mm
        // backwards at scale 1.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f);
        var rings = new List<LoftRing>();
        foreach (var r in table)
            rings.Add(new LoftRing(centre + Vector3.Transform(new Vector3(side * 0.003f, r.Y, -0.004f) * s, tilt),
                new Vector2(r.Thick, r.Deep) * s));
        var mesh = Engine.Loft.Build(rings, 8, "Ear", capStart: true, side: new Vector3(side, 0, 0));
        var head = rig.SkinIndex(Bones.Head);
        Tubes.Finish(mesh, BodyUv.Ears, _ => BoneWeight.Single(head), runsDown: false);
        return new MeshPiece(mesh, (int)BodySlot.Skin);
    }

    /// <summary>Longitude for a share of the way round from the back: columns crowd round the face.</summary>
    static float Longitude(float u)
    {
        var s = 2 * u - 1;
        // The slope is least at s = 0, the middle of the face: the first column from there turns
        // about 0.09 radians, the last one at the back about 0.43. The two shares add up to 1, so
        // the ends meet at -pi and pi.
        return MathF.PI * (FrontDensity * s + (1 - FrontDensity) * s * s * s);
    }

    static float[] BuildLatitudes()
    {
        var list = new List<float> { -MathF.PI / 2, -1.38f, -1.2f, -1.05f };
        // Adds nineteen rows, up to about 0.49. A limit of 0.6 would also add 0.57, crowding the
        // 0.58 that follows.
        for (var phi = -0.95f; phi < 0.5f; phi += 0.08f) list.Add(phi);
        list.AddRange([0.58f, 0.72f, 0.88f, 1.05f, 1.22f, 1.4f, MathF.PI / 2]);
        return [.. list];
    }
}
