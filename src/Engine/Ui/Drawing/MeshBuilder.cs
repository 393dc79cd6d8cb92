using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>The vertices and triangles a <see cref="MeshGraphic"/> fills.</summary>
public sealed class MeshBuilder
{
    readonly List<UiVertex> vertices = [];
    readonly List<int> indices = [];

    public IReadOnlyList<UiVertex> Vertices => vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => indices;

    public int VertexCount => vertices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, SKColor color)
    {
        vertices.Add(new UiVertex(position, color));
        return vertices.Count - 1;
    }

    public void AddVertex(UiVertex vertex) => vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
