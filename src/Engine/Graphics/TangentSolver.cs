/*
 * Sums each triangle's tangent and bitangent into its three corners, then makes one unit tangent
 * per vertex, with the bitangent's sign in w.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>Per-vertex tangents from triangle uv gradients, made orthogonal to the normals.</summary>
static class TangentSolver
{
    public static Vector4[] Solve(Vector3[] positions, Vector3[] normals, Vector2[] uvs, IEnumerable<int[]> triangles)
    {
        var tan = new Vector3[positions.Length];
        var bitan = new Vector3[positions.Length];
        foreach (var tris in triangles)
            for (var i = 0; i < tris.Length; i += 3)
            {
                var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
                var e1 = positions[b] - positions[a];
                var e2 = positions[c] - positions[a];
                var d1 = uvs[b] - uvs[a];
                var d2 = uvs[c] - uvs[a];
                var det = d1.X * d2.Y - d2.X * d1.Y;
                // A triangle with almost no uv area has no gradient, and dividing by its det would
                // swamp the sums.
                if (MathF.Abs(det) < 1e-12f) continue;
                var r = 1 / det;
                // Solves e1 = d1.X * t + d1.Y * bt, and likewise e2; with d1 (1, 0) and d2 (0, 1),
                // t is e1 and bt is e2.
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var bt = (e2 * d1.X - e1 * d2.X) * r;
                foreach (var v in (ReadOnlySpan<int>)[a, b, c])
                {
                    tan[v] += t;
                    bitan[v] += bt;
                }
            }
        var result = new Vector4[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var n = normals[v];
            // Removes the part along n, which works only if n has unit length.
            var t = tan[v] - n * Vector3.Dot(n, tan[v]);
            // Vertices in no counted triangle, or whose tangents cancel, would otherwise normalise
            // to NaN.
            if (t.LengthSquared() < 1e-12f) t = AnyPerpendicular(n);
            t = Vector3.Normalize(t);
            // Left-handed world: the bitangent of an unmirrored layout is Cross(t, n).
            var w = Vector3.Dot(Vector3.Cross(t, n), bitan[v]) < 0 ? -1f : 1f;
            result[v] = new Vector4(t, w);
        }
        return result;
    }

    /// <summary>
    /// The axis must not be near parallel to n, or the cross product vanishes: n (0, 1, 0) takes
    /// UnitX and gives (0, 0, -1).
    /// </summary>
    static Vector3 AnyPerpendicular(Vector3 n) =>
        Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
}
