using System.Numerics;

namespace Penalty.Engine;

/// <summary>Procedural meshes centred on the origin, with normals, uvs and tangents.</summary>
public static class Primitives
{
    /// <summary>A box of six faces, each with the whole texture.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var w = new MeshWriter();
        var half = size / 2;
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (n, up) in faces)
        {
            var right = Vector3.Cross(n, up);
            var start = w.VertexCount;
            for (var j = 0; j < 2; j++)
                for (var i = 0; i < 2; i++)
                {
                    var p = (n + right * (i * 2 - 1) + up * (j * 2 - 1)) * half;
                    w.Vertex(p, n, new Vector2(i, j));
                }
            w.Grid(start, 2, 2);
        }
        return w.ToMesh(name);
    }

    /// <summary>A flat rectangle in the xy plane that faces -z, towards a camera looking along +z.</summary>
    public static Mesh Quad(float width = 1, float height = 1, string name = "Quad") =>
        Sheet(new Vector3(width, 0, 0), new Vector3(0, height, 0), 1, 1, name);

    /// <summary>A ground rectangle in the xz plane facing up, cut into quads; u runs along x and v along z.</summary>
    public static Mesh Plane(float width, float depth, int columns = 1, int rows = 1, string name = "Plane") =>
        Sheet(new Vector3(width, 0, 0), new Vector3(0, 0, depth), columns, rows, name);

    static Mesh Sheet(Vector3 along, Vector3 across, int columns, int rows, string name)
    {
        columns = Math.Max(columns, 1);
        rows = Math.Max(rows, 1);
        var w = new MeshWriter();
        var normal = Vector3.Normalize(Vector3.Cross(across, along));
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
            {
                var uv = new Vector2((float)c / columns, (float)r / rows);
                w.Vertex(along * (uv.X - 0.5f) + across * (uv.Y - 0.5f), normal, uv);
            }
        w.Grid(0, columns + 1, rows + 1);
        return w.ToMesh(name);
    }

    /// <summary>A uv sphere: u runs once round the equator, v from the bottom pole to the top.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 16, string name = "Sphere")
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var w = new MeshWriter();
        for (var r = 0; r <= rings; r++)
        {
            var latitude = MathF.PI * ((float)r / rings - 0.5f);
            for (var c = 0; c <= segments; c++)
            {
                var angle = (float)c / segments * MathF.Tau;
                var n = new Vector3(MathF.Cos(latitude) * MathF.Cos(angle), MathF.Sin(latitude),
                    MathF.Cos(latitude) * MathF.Sin(angle));
                w.Vertex(n * radius, n, new Vector2((float)c / segments, (float)r / rings));
            }
        }
        w.Grid(0, segments + 1, rings + 1);
        return w.ToMesh(name);
    }

    /// <summary>An upright cylinder from y = -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1, int segments = 24, bool caps = true,
        string name = "Cylinder") =>
        Loft.Build([new LoftRing(new(0, -height / 2, 0), radius), new LoftRing(new(0, height / 2, 0), radius)],
            segments, name, caps, caps);

    /// <summary>A straight round bar between two points, for posts and bars.</summary>
    public static Mesh Tube(Vector3 from, Vector3 to, float radius, int segments = 24, bool caps = true,
        string name = "Tube") =>
        Loft.Build([new LoftRing(from, radius), new LoftRing(to, radius)], segments, name, caps, caps);

    /// <summary>An upright capsule whose whole height includes both round ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2, int segments = 24, int capRings = 8,
        string name = "Capsule")
    {
        var straight = MathF.Max(height - 2 * radius, 0) / 2;
        var rings = new List<LoftRing>();
        for (var i = 0; i <= capRings; i++) rings.Add(CapRing(radius, -straight, -1 + (float)i / capRings));
        for (var i = 0; i <= capRings; i++) rings.Add(CapRing(radius, straight, (float)i / capRings));
        return Loft.Build(rings, segments, name);
    }

    /// <summary>A ring of a round end; <paramref name="t"/> runs from -1 (the bottom pole) to 1 (the top pole).
    /// </summary>
    static LoftRing CapRing(float radius, float centerY, float t)
    {
        var latitude = t * MathF.PI / 2;
        return new LoftRing(new Vector3(0, centerY + MathF.Sin(latitude) * radius, 0),
            MathF.Max(MathF.Cos(latitude) * radius, 0));
    }
}
