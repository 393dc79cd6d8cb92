using System.Numerics;

namespace Penalty.Engine;

/// <summary>Writes camera-facing geometry (ribbons and billboards) into a dynamic mesh each frame. The mesh keeps
/// its arrays from frame to frame and only grows them, in powers of two; room beyond what a frame writes is
/// folded onto its first vertex and drawn as empty triangles, so a frame allocates nothing once the mesh has
/// grown to the size it needs.</summary>
static class StripBuilder
{
    const int MinimumRoom = 16;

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
    /// at the first point to 1 at the last, v across. <paramref name="look"/> gives width and colour at a point.
    /// </summary>
    public static void Ribbon<TLook>(Mesh mesh, ReadOnlySpan<Vector3> points, Vector3 eye, TLook look)
        where TLook : struct, IRibbonLook
    {
        var n = points.Length;
        var (positions, normals, uvs, colors, indices) = Room(mesh, n * 2, (n - 1) * 6);
        var length = 0f;
        for (var i = 1; i < n; i++) length += Vector3.Distance(points[i], points[i - 1]);
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(points[i], points[i - 1]);
            var tangent = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            var toEye = eye - points[i];
            var side = Vector3.Cross(tangent, toEye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            var u = length > 0 ? along / length : 0;
            var (width, color) = look.At(i, u);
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
        for (var i = 0; i < n - 1; i++)
        {
            var a = i * 2;
            indices.AsSpan(i * 6, 6).SetAll(a, a + 2, a + 3, a, a + 3, a + 1);
        }
        Done(mesh, n * 2, (n - 1) * 6);
    }

    /// <summary>The mesh's arrays with room for at least this many vertices and indices, grown if need be.
    /// </summary>
    public static (Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Vector4[] Colors, int[] Indices) Room(
        Mesh mesh, int vertices, int indices)
    {
        if (mesh.Positions.Length < vertices || mesh.GetIndices(0).Length < indices)
        {
            var v = Grow(mesh.Positions.Length, vertices);
            // The indices are cleared first, so that no old index outruns the new arrays in between.
            mesh.SetIndices([]);
            mesh.Positions = new Vector3[v];
            mesh.Normals = new Vector3[v];
            mesh.Uvs = new Vector2[v];
            mesh.Colors = new Vector4[v];
            mesh.SetIndices(new int[Grow(mesh.GetIndices(0).Length / 3, indices / 3) * 3]);
        }
        return (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.GetIndices(0));
    }

    /// <summary>Folds the room beyond what was written onto the first vertex, and marks the mesh changed.</summary>
    public static void Done(Mesh mesh, int vertices, int indices)
    {
        var positions = mesh.Positions;
        var rest = vertices > 0 ? positions[0] : Vector3.Zero;
        positions.AsSpan(vertices).Fill(rest);
        mesh.Colors.AsSpan(vertices).Clear();
        mesh.GetIndices(0).AsSpan(indices).Clear();
        mesh.MarkChanged();
    }

    static int Grow(int have, int need) =>
        Math.Max(have, (int)Math.Max(MinimumRoom, BitOperations.RoundUpToPowerOf2((uint)need)));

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

/// <summary>Width and colour along a ribbon: at point <c>i</c>, <c>u</c> of the way along it.</summary>
interface IRibbonLook
{
    (float Width, Vector4 Color) At(int i, float u);
}
