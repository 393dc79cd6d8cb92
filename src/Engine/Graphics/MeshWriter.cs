using System.Numerics;

namespace Penalty.Engine;

/// <summary>Collects vertices and triangles for procedural meshes, then makes a <see cref="Mesh"/>.</summary>
public sealed class MeshWriter
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector4> colors = [];
    readonly List<BoneWeight> weights = [];
    readonly List<List<int>> submeshes = [[]];
    bool anyColor;
    bool anyWeight;

    public int VertexCount => positions.Count;

    /// <summary>The submesh that new triangles go to.</summary>
    public int Submesh { get; set; }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Vector4? color = null, BoneWeight? weight = null)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? Vector4.One);
        weights.Add(weight ?? BoneWeight.Single(0));
        anyColor |= color != null;
        anyWeight |= weight != null;
        return positions.Count - 1;
    }

    /// <summary>A triangle counter-clockwise on screen when seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        while (submeshes.Count <= Submesh) submeshes.Add([]);
        submeshes[Submesh].AddRange([a, b, c]);
    }

    /// <summary>Two triangles of a quad whose corners run counter-clockwise when seen from its front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A grid of quads over vertices laid out row by row from <paramref name="start"/>. Its front is
    /// the side from which columns run right and rows run up, as u and v do on a texture.</summary>
    public void Grid(int start, int columns, int rows)
    {
        for (var r = 0; r < rows - 1; r++)
            for (var c = 0; c < columns - 1; c++)
            {
                var i = start + r * columns + c;
                Quad(i, i + 1, i + columns + 1, i + columns);
            }
    }

    /// <summary>Copies a mesh in, moved by <paramref name="transform"/> and tinted, so many small things become one
    /// draw (a crowd, a row of boards). Every submesh of it goes to the current <see cref="Submesh"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Vector4? color = null)
    {
        var start = VertexCount;
        // Normals go through the inverse transpose, so a stretched box keeps square edges lit right.
        var normals = Matrix4x4.Invert(transform, out var inverse)
            ? Matrix4x4.Transpose(inverse) : transform;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var normal = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
            var tint = color ?? Vector4.One;
            if (v < mesh.Colors.Length) tint *= mesh.Colors[v];
            Vertex(Vector3.Transform(mesh.Positions[v], transform),
                Vector3.Normalize(Vector3.TransformNormal(normal, normals)),
                v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero, color != null || mesh.Colors.Length > 0 ? tint : null,
                v < mesh.BoneWeights.Length ? mesh.BoneWeights[v] : null);
        }
        foreach (var tris in mesh.Submeshes)
            for (var i = 0; i < tris.Length; i += 3)
                Triangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = anyColor ? [.. colors] : [],
            BoneWeights = anyWeight ? [.. weights] : [],
        };
        for (var s = 0; s < submeshes.Count; s++) mesh.SetIndices([.. submeshes[s]], s);
        mesh.RecalculateTangents();
        return mesh;
    }
}
