/*
 * Turns a path of cross-sections into vertices and triangles. Write first derives a tangent per
 * ring, then a side axis per ring from those tangents, and from both a grid of points with one row
 * per ring. The whole grid must exist before the first vertex is written, because each normal is
 * taken from neighbouring points in the rows before and after. Nothing is kept between calls;
 * output goes only to the MeshWriter passed in.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// A smooth tube through a list of rings: the surface of bodies, limbs, posts and balls. Ring frames follow the path
/// by parallel transport, so the tube does not twist. u runs once round, v along the path by length.
/// </summary>
public static class Loft
{
    /// <param name="side">The direction the first ring's side axis leans towards.</param>
    public static Mesh Build(IReadOnlyList<LoftRing> rings, int segments, string name = "Loft", bool capStart = false,
        bool capEnd = false, Vector3? side = null)
    {
        var writer = new MeshWriter();
        Write(writer, rings, segments, capStart, capEnd, side);
        return writer.ToMesh(name);
    }

    /// <summary>
    /// Appends to whatever the writer already holds, so several lofts can share one mesh; triangles
    /// land in the writer's current submesh. Both argument checks run before anything is written.
    /// </summary>
    public static void Write(MeshWriter writer, IReadOnlyList<LoftRing> rings, int segments, bool capStart = false,
        bool capEnd = false, Vector3? side = null)
    {
        if (rings.Count < 2) throw new ArgumentException("A loft needs two rings or more");
        if (segments < 3) throw new ArgumentException("A loft needs three segments or more");
        // The first and last columns share a position but need u = 0 and u = 1, so 8 segments take
        // 9 columns.
        var columns = segments + 1;
        var tangents = PathTangents(rings);
        var sides = TransportedSides(tangents, side ?? Vector3.UnitX);
        var grid = new Vector3[rings.Count * columns];
        for (var r = 0; r < rings.Count; r++)
            for (var c = 0; c < columns; c++)
                grid[r * columns + c] = RingPoint(rings[r], sides[r], tangents[r], (float)c / segments);

        var lengths = CumulativeLengths(rings);
        var start = writer.VertexCount;
        for (var r = 0; r < rings.Count; r++)
            for (var c = 0; c < columns; c++)
            {
                var normal = GridNormal(grid, r, c, rings.Count, columns, tangents[r]);
                var uv = new Vector2((float)c / segments, lengths[r]);
                writer.Vertex(grid[r * columns + c], normal, uv, rings[r].Color, rings[r].Weight);
            }
        writer.Grid(start, columns, rings.Count);
        if (capStart) Cap(writer, rings[0], grid.AsSpan(0, columns), -tangents[0], front: false);
        if (capEnd)
            Cap(writer, rings[^1], grid.AsSpan((rings.Count - 1) * columns, columns), tangents[^1], front: true);
    }

    static Vector3 RingPoint(LoftRing ring, Vector3 side, Vector3 tangent, float fraction)
    {
        // Side and tangent are perpendicular unit vectors, so front is one too and the radii keep
        // their lengths.
        var front = Vector3.Cross(side, tangent);
        var angle = fraction * MathF.Tau;
        var scale = ring.ShapeAt(fraction);
        return ring.Center + (side * MathF.Cos(angle) * ring.Radii.X + front * MathF.Sin(angle) * ring.Radii.Y) * scale;
    }

    /// <summary>The surface normal from neighbouring grid points; a ring shrunk to a point faces along the path.
    /// </summary>
    static Vector3 GridNormal(Vector3[] grid, int r, int c, int rows, int columns, Vector3 tangent)
    {
        var segments = columns - 1;
        // Wrapping by segments, not columns, skips the duplicate seam point: with 8 segments,
        // columns 0 and 8 both use neighbours 7 and 1, so shading shows no seam.
        var left = grid[r * columns + (c + segments - 1) % segments];
        var right = grid[r * columns + (c + 1) % segments];
        var down = grid[Math.Max(r - 1, 0) * columns + c];
        var up = grid[Math.Min(r + 1, rows - 1) * columns + c];
        var du = right - left;
        var dv = up - down;
        // Points outwards: with the path along +y and the side along +x, column 0 has dv along +y
        // and du along +z, whose cross product is +x.
        var n = Vector3.Cross(dv, du);
        if (du.LengthSquared() < 1e-12f || n.LengthSquared() < 1e-12f)
            return r == 0 ? -tangent : r == rows - 1 ? tangent : Vector3.Normalize(grid[r * columns + c] - down);
        return Vector3.Normalize(n);
    }

    static void Cap(MeshWriter writer, LoftRing ring, ReadOnlySpan<Vector3> edge, Vector3 normal, bool front)
    {
        // Caps write their own vertices because their flat normal differs from the tube's at the
        // shared rim.
        var center = writer.Vertex(ring.Center, normal, new Vector2(0.5f), ring.Color, ring.Weight);
        var first = writer.VertexCount;
        var segments = edge.Length - 1;
        for (var c = 0; c < segments; c++)
        {
            var angle = (float)c / segments * MathF.Tau;
            var uv = new Vector2(0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Sin(angle));
            writer.Vertex(edge[c], normal, uv, ring.Color, ring.Weight);
        }
        for (var c = 0; c < segments; c++)
        {
            var a = first + c;
            var b = first + (c + 1) % segments;
            // Seen along the path, a to b turns from side to front, which faces the tangent; the
            // start cap faces the other way, so its order is swapped.
            if (front) writer.Triangle(center, a, b);
            else writer.Triangle(center, b, a);
        }
    }

    static Vector3[] PathTangents(IReadOnlyList<LoftRing> rings)
    {
        var t = new Vector3[rings.Count];
        for (var i = 0; i < rings.Count; i++)
        {
            var d = rings[Math.Min(i + 1, rings.Count - 1)].Center - rings[Math.Max(i - 1, 0)].Center;
            // Where the centres around a ring coincide there is no direction to normalise, so the
            // previous tangent carries on.
            t[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : i > 0 ? t[i - 1] : Vector3.UnitY;
        }
        return t;
    }

    static Vector3[] TransportedSides(Vector3[] tangents, Vector3 hint)
    {
        var sides = new Vector3[tangents.Length];
        var s = hint - tangents[0] * Vector3.Dot(hint, tangents[0]);
        // A hint parallel to the path leaves nothing after projection. For a tangent of +x and the
        // default hint, this gives -y; a tangent along z needs the next line.
        if (s.LengthSquared() < 1e-8f) s = Vector3.Cross(tangents[0], Vector3.UnitZ);
        if (s.LengthSquared() < 1e-8f) s = Vector3.Cross(tangents[0], Vector3.UnitX);
        sides[0] = Vector3.Normalize(s);
        for (var i = 1; i < tangents.Length; i++)
        {
            var turn = Vector3.Cross(tangents[i - 1], tangents[i]);
            var next = sides[i - 1];
            // Parallel tangents give no rotation axis, and normalising a zero vector would yield
            // NaN, so the side is carried over.
            if (turn.LengthSquared() > 1e-12f)
            {
                // Rounding can push the dot product just past 1, where Acos returns NaN.
                var angle = MathF.Acos(Math.Clamp(Vector3.Dot(tangents[i - 1], tangents[i]), -1, 1));
                next = Vector3.Transform(next, Quaternion.CreateFromAxisAngle(Vector3.Normalize(turn), angle));
            }
            // Removes the small lean along the tangent that rounding would otherwise build up from
            // ring to ring.
            next -= tangents[i] * Vector3.Dot(next, tangents[i]);
            sides[i] = Vector3.Normalize(next);
        }
        return sides;
    }

    static float[] CumulativeLengths(IReadOnlyList<LoftRing> rings)
    {
        var v = new float[rings.Count];
        for (var i = 1; i < rings.Count; i++) v[i] = v[i - 1] + Vector3.Distance(rings[i].Center, rings[i - 1].Center);
        var total = v[^1];
        // Centres at heights 0, 1 and 4 give 0, 0.25 and 1; if all coincide, the values stay 0
        // instead of dividing by zero.
        if (total > 0)
            for (var i = 0; i < v.Length; i++) v[i] /= total;
        return v;
    }
}
