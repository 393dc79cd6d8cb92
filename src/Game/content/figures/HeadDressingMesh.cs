using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// What a character model puts on the head: the hair, the brows and the eyes, as one rigid mesh in the head bone's
/// space with one texture, hung on the head's hair node. The face's blend shapes leave this area alone.
/// </summary>
public static class HeadDressingMesh
{
    const int Columns = 32, Rows = 11;

    /// <summary>How far round from the hairline the hair reaches its full thickness, as a share of the rows.
    /// </summary>
    const float EdgeSoftness = 0.3f;

    public static Mesh Build(HairStyle style, BodyKind body)
    {
        var face = FaceShapes.BaseFor(body);
        var scale = BodyPlans.For(body).HeadScale;
        var pieces = new List<MeshPiece> { Shell(style, face, scale) };
        if (style.Ponytail) pieces.Add(Ponytail(scale));
        foreach (var side in Bones.Sides)
        {
            pieces.Add(Brow(face, scale, side, body));
            pieces.Add(Eye(scale, side));
        }
        return MeshPiece.Combine("Head dressing " + style.Name, pieces);
    }

    static MeshPiece Shell(HairStyle style, FaceShape face, float scale)
    {
        var writer = new MeshWriter();
        for (var r = 0; r <= Rows; r++)
            for (var c = 0; c <= Columns; c++)
            {
                var u = (float)c / Columns;
                var theta = (1 - u * 2) * MathF.PI;
                var line = Hairline(style, theta);
                var k = (float)r / Rows;
                var phi = Shaping.Lerp(line, MathF.PI / 2, MathF.Pow(k, 0.85f));
                // Short back and sides: the hair is thin low on the head and full on top.
                var top = Shaping.Ramp(0.1f, 0.75f, phi / (MathF.PI / 2));
                var thick = style.Thickness * Shaping.Ramp(0, EdgeSoftness, k) * Shaping.Lerp(0.35f, 1, top) + 0.0012f;
                var front = MathF.Max(0, MathF.Cos(theta));
                thick += style.FrontLift * front * front * Shaping.Bell(k - 0.35f, 0.25f);
                var skull = HeadSculpt.Surface(theta, phi, face, scale);
                var outward = Vector3.Normalize(skull - HeadSculpt.Centre * scale);
                writer.Vertex(skull + outward * thick * scale, outward, HeadDressingUv.Hair.Map(new Vector2(u, k)));
            }
        writer.Grid(0, Columns + 1, Rows + 1);
        var mesh = writer.ToMesh("Hair");
        mesh.RecalculateNormals();
        return new MeshPiece(mesh, 0);
    }

    /// <summary>The hairline's latitude round the head: at the forehead, over the temples and ears, at the nape.
    /// </summary>
    static float Hairline(HairStyle style, float theta)
    {
        // Round from the forehead: the corners of the temples sit a little higher, the sideburns come down in
        // front of the ear, the line climbs over the ear and drops behind it to the nape.
        ReadOnlySpan<(float, float)> line =
        [
            (0, style.Forehead), (0.55f, style.Forehead + 0.05f), (0.95f, style.Temple + 0.12f),
            (1.2f, style.Temple - 0.28f), (1.36f, style.Temple - 0.3f), (1.52f, style.Temple + 0.08f),
            (1.85f, style.Temple + 0.02f), (2.15f, style.Nape + 0.12f), (MathF.PI, style.Nape),
        ];
        return Shaping.Through(line, MathF.Abs(theta));
    }

    static MeshPiece Ponytail(float scale)
    {
        ReadOnlySpan<(float Y, float Z, float Radius)> path =
        [
            (0.15f, -0.07f, 0.022f), (0.14f, -0.105f, 0.03f), (0.12f, -0.12f, 0.024f), (0.1f, -0.127f, 0.028f),
            (0.05f, -0.14f, 0.03f), (0f, -0.145f, 0.026f), (-0.05f, -0.14f, 0.018f), (-0.085f, -0.13f, 0.009f),
            (-0.1f, -0.125f, 0.002f),
        ];
        var rings = new List<LoftRing>();
        foreach (var p in path) rings.Add(new LoftRing(new Vector3(0, p.Y, p.Z) * scale, p.Radius * scale));
        var mesh = Engine.Loft.Build(rings, 12, "Ponytail");
        Tubes.Finish(mesh, HeadDressingUv.Hair, _ => BoneWeight.Single(0), runsDown: true);
        mesh.BoneWeights = [];
        return new MeshPiece(mesh, 0);
    }

    static MeshPiece Brow(FaceShape face, float scale, int side, BodyKind body)
    {
        var rings = new List<LoftRing>();
        const int Steps = 7;
        var arch = body == BodyKind.Female ? 0.006f : 0.0035f;
        var height = body == BodyKind.Female ? 0.0032f : 0.0042f;
        for (var i = 0; i <= Steps; i++)
        {
            var t = (float)i / Steps;
            var x = Shaping.Lerp(0.011f, 0.05f, t);
            var y = 0.024f + arch * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.3f)) - 0.004f * t;
            var surface = SurfaceAt(x, y, face);
            var outward = Vector3.Normalize(surface - HeadSculpt.Centre);
            var taper = Shaping.Lerp(1, 0.45f, t * t) * (i == 0 ? 0.6f : 1);
            var at = (surface + outward * 0.0016f) * scale;
            rings.Add(new LoftRing(at with { X = side * at.X }, new Vector2(height * taper, 0.0016f) * scale));
        }
        var mesh = Engine.Loft.Build(rings, 6, "Brow", capStart: true, capEnd: true, side: Vector3.UnitY);
        Tubes.Finish(mesh, HeadDressingUv.Brows, _ => BoneWeight.Single(0), runsDown: false);
        mesh.BoneWeights = [];
        return new MeshPiece(mesh, 0);
    }

    /// <summary>The face's surface at a sideways and upward offset from the skull's middle.</summary>
    static Vector3 SurfaceAt(float x, float y, FaceShape face)
    {
        var uv = HeadSculpt.UvOf(x, y);
        return HeadSculpt.Surface((uv.X - 0.5f) * MathF.Tau, (uv.Y - 0.5f) * MathF.PI, face);
    }

    /// <summary>An eyeball whose front shows the middle of the eye picture.</summary>
    static MeshPiece Eye(float scale, int side)
    {
        var centre = (HeadSculpt.EyeCentre with { X = side * HeadSculpt.EyeCentre.X }) * scale;
        var radius = HeadSculpt.EyeRadius * scale;
        var sphere = Primitives.Sphere(radius, 12, 8, "Eye");
        var positions = sphere.Positions;
        var uvs = sphere.Uvs;
        for (var i = 0; i < positions.Length; i++)
        {
            var local = positions[i] / radius;
            uvs[i] = HeadDressingUv.Eyes.Map(new Vector2(0.5f + local.X * 0.5f, 0.5f + local.Y * 0.5f));
            positions[i] += centre;
        }
        sphere.Positions = positions;
        sphere.Uvs = uvs;
        sphere.MarkChanged();
        return new MeshPiece(sphere, 0);
    }
}
