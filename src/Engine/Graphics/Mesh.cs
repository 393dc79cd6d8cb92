using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Triangles with per-vertex data. Optional channels (colours, bone weights) are empty or one entry per vertex.
/// The world is left-handed (x right, y up, z forward), so a front face runs counter-clockwise on screen and its
/// normal is <c>Cross(c - a, b - a)</c>. Change the arrays in place, then call <see cref="MarkChanged"/> so a
/// renderer uploads them again.
/// </summary>
public sealed class Mesh
{
    readonly List<int[]> submeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Xyz along increasing u, w the handedness of the bitangent (+1 or -1).</summary>
    public Vector4[] Tangents { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Straight RGBA in 0..1; empty means white.</summary>
    public Vector4[] Colors { get; set; } = [];

    /// <summary>Empty unless the mesh is skinned.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    public List<BlendShape> BlendShapes { get; } = [];

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>Rises on every change; renderers compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the mesh changes most frames (lines, particles, blended bodies).</summary>
    public bool Dynamic { get; set; }

    public int VertexCount => Positions.Length;
    public int SubmeshCount => submeshes.Count;
    public IReadOnlyList<int[]> Submeshes => submeshes;
    public int TriangleCount => submeshes.Sum(s => s.Length) / 3;

    /// <summary>All submeshes' indices, in submesh order.</summary>
    public int[] Indices => submeshes.Count == 1 ? submeshes[0] : submeshes.SelectMany(s => s).ToArray();

    public int[] GetIndices(int submesh) => submeshes[submesh];

    /// <summary>Sets a submesh's triangle list, adding empty submeshes up to it.</summary>
    public void SetIndices(int[] indices, int submesh = 0)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle lists need three indices a triangle");
        var count = (uint)Positions.Length;
        foreach (var i in indices)
            if ((uint)i >= count) throw new ArgumentException($"{Name}: an index is outside the {count} vertices");
        while (submeshes.Count <= submesh) submeshes.Add([]);
        submeshes[submesh] = indices;
        MarkChanged();
    }

    public int BlendShapeIndex(string name) => BlendShapes.FindIndex(s => s.Name == name);

    /// <summary>Recomputes the bounds and tells renderers to upload again.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (var tris in submeshes)
            for (var i = 0; i < tris.Length; i += 3)
            {
                var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
                var face = Vector3.Cross(Positions[c] - Positions[a], Positions[b] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        MarkChanged();
    }

    /// <summary>Tangents from the uv layout, for normal maps. Needs normals and uvs.</summary>
    public void RecalculateTangents()
    {
        if (Uvs.Length != Positions.Length || Normals.Length != Positions.Length) return;
        Tangents = TangentSolver.Solve(Positions, Normals, Uvs, submeshes);
        MarkChanged();
    }

    /// <summary>A deep copy with its own arrays; blend shapes are shared, since nothing edits them in place.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            Positions = (Vector3[])Positions.Clone(),
            Normals = (Vector3[])Normals.Clone(),
            Tangents = (Vector4[])Tangents.Clone(),
            Uvs = (Vector2[])Uvs.Clone(),
            Colors = (Vector4[])Colors.Clone(),
            BoneWeights = (BoneWeight[])BoneWeights.Clone(),
            Dynamic = Dynamic,
        };
        copy.submeshes.Clear();
        copy.submeshes.AddRange(submeshes.Select(s => (int[])s.Clone()));
        copy.BlendShapes.AddRange(BlendShapes);
        copy.MarkChanged();
        return copy;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
