using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>One part of a bigger mesh (a limb, the head, a hand) and the submesh it goes to, with the moves its
/// vertices make in each blend shape of the whole (none for parts that no shape moves).</summary>
public sealed record MeshPiece(Mesh Mesh, int Submesh)
{
    public Vector3[][]? ShapeDeltas { get; init; }
    public Vector3[][]? NormalDeltas { get; init; }

    /// <summary>Joins pieces into one mesh whose submeshes come in the order of their numbers, with the named
    /// blend shapes spread over every vertex.</summary>
    public static Mesh Combine(string name, IReadOnlyList<MeshPiece> pieces, IReadOnlyList<string>? shapes = null,
        int submeshes = 1)
    {
        var total = pieces.Sum(p => p.Mesh.VertexCount);
        var positions = new Vector3[total];
        var normals = new Vector3[total];
        var uvs = new Vector2[total];
        var weights = new BoneWeight[total];
        var colors = pieces.Any(p => p.Mesh.Colors.Length > 0) ? new Vector4[total] : [];
        var triangles = Enumerable.Range(0, Math.Max(submeshes, pieces.Max(p => p.Submesh) + 1))
            .Select(_ => new List<int>()).ToArray();
        var shapeNames = shapes ?? [];
        var deltas = shapeNames.Select(_ => new Vector3[total]).ToArray();
        var normalDeltas = shapeNames.Select(_ => new Vector3[total]).ToArray();
        var at = 0;
        foreach (var piece in pieces)
        {
            var m = piece.Mesh;
            m.Positions.CopyTo(positions, at);
            m.Normals.CopyTo(normals, at);
            m.Uvs.CopyTo(uvs, at);
            if (m.BoneWeights.Length > 0) m.BoneWeights.CopyTo(weights, at);
            else Array.Fill(weights, BoneWeight.Single(0), at, m.VertexCount);
            if (colors.Length > 0)
                for (var v = 0; v < m.VertexCount; v++) colors[at + v] = v < m.Colors.Length ? m.Colors[v] : Vector4.One;
            for (var s = 0; s < shapeNames.Count; s++)
            {
                piece.ShapeDeltas?[s].CopyTo(deltas[s], at);
                piece.NormalDeltas?[s].CopyTo(normalDeltas[s], at);
            }
            foreach (var index in m.Indices) triangles[piece.Submesh].Add(index + at);
            at += m.VertexCount;
        }
        var mesh = new Mesh(name)
        {
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            BoneWeights = weights,
            Colors = colors,
        };
        for (var s = 0; s < triangles.Length; s++) mesh.SetIndices([.. triangles[s]], s);
        for (var s = 0; s < shapeNames.Count; s++)
            mesh.BlendShapes.Add(new BlendShape(shapeNames[s], deltas[s], normalDeltas[s]));
        mesh.RecalculateTangents();
        return mesh;
    }
}
