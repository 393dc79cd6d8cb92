using System.Numerics;

namespace Penalty.Engine;

/// <summary>Writes camera-facing geometry (ribbons and billboards) into a dynamic mesh each frame.</summary>
static class StripBuilder
{
    /// <summary>The look of lines, trails and particles that have no material of their own: unlit and blended.
    /// </summary>
    public static Material DefaultMaterial(string name, Texture? texture = null) => new(name, Material.UnlitShader)
    {
        Mode = RenderMode.Transparent,
        DoubleSided = true,
        BaseMap = texture,
    };

    public static Mesh NewMesh(string name) => new(name) { Dynamic = true };

    /// <summary>A ribbon through <paramref name="points"/>, turned to face <paramref name="eye"/>; u runs from 0
    /// at the first point to 1 at the last, v across. <paramref name="at"/> gives width and colour at a point.
    /// </summary>
    public static void Ribbon(Mesh mesh, ReadOnlySpan<Vector3> points, Vector3 eye,
        Func<int, float, (float Width, Vector4 Color)> at)
    {
        var n = points.Length;
        var positions = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var uvs = new Vector2[n * 2];
        var colors = new Vector4[n * 2];
        var length = 0f;
        var along = new float[n];
        for (var i = 1; i < n; i++) along[i] = length += Vector3.Distance(points[i], points[i - 1]);
        for (var i = 0; i < n; i++)
        {
            var tangent = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            var toEye = eye - points[i];
            var side = Vector3.Cross(tangent, toEye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            var u = length > 0 ? along[i] / length : 0;
            var (width, color) = at(i, u);
            var facing = toEye.LengthSquared() > 0 ? Vector3.Normalize(toEye) : -Vector3.UnitZ;
            for (var k = 0; k < 2; k++)
            {
                var v = i * 2 + k;
                positions[v] = points[i] + side * (width * (k - 0.5f));
                normals[v] = facing;
                uvs[v] = new Vector2(u, k);
                colors[v] = color;
            }
        }
        var indices = new int[(n - 1) * 6];
        for (var i = 0; i < n - 1; i++)
        {
            var a = i * 2;
            indices.AsSpan(i * 6, 6).SetAll(a, a + 2, a + 3, a, a + 3, a + 1);
        }
        Fill(mesh, positions, normals, uvs, colors, indices);
    }

    public static void Fill(Mesh mesh, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector4[] colors,
        int[] indices)
    {
        mesh.SetIndices([]);
        mesh.Positions = positions;
        mesh.Normals = normals;
        mesh.Uvs = uvs;
        mesh.Colors = colors;
        mesh.SetIndices(indices);
    }

    static void SetAll(this Span<int> span, int a, int b, int c, int d, int e, int f)
    {
        span[0] = a;
        span[1] = b;
        span[2] = c;
        span[3] = d;
        span[4] = e;
        span[5] = f;
    }
}
