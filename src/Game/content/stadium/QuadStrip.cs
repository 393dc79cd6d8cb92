using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Writes the flat strips stadiums are made of: each face is turned to look the way it should, so the
/// order of its corners never matters.</summary>
static class QuadStrip
{
    /// <summary>A quad facing <paramref name="facing"/>, with its own flat normal and the given uvs.</summary>
    public static void Face(MeshWriter w, Vector3 facing, (Vector3 P, Vector2 Uv) a, (Vector3 P, Vector2 Uv) b,
        (Vector3 P, Vector2 Uv) c, (Vector3 P, Vector2 Uv) d, Vector4? color = null)
    {
        var normal = Vector3.Cross(c.P - a.P, b.P - a.P);
        if (normal.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(normal, facing) < 0)
        {
            (b, d) = (d, b);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        var i = w.Vertex(a.P, normal, a.Uv, color);
        w.Vertex(b.P, normal, b.Uv, color);
        w.Vertex(c.P, normal, c.Uv, color);
        w.Vertex(d.P, normal, d.Uv, color);
        w.Quad(i, i + 1, i + 2, i + 3);
    }
}
