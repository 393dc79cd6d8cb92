using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// A ball of twelve pentagons and twenty hexagons. Each panel is its own patch, puffed out a little in the middle
/// and drawn in towards its seams, coloured by vertex; the panels of a kind take their colours in turn.
/// </summary>
public static class BallMesh
{
    /// <summary>Rings from the middle of a panel to its edge.</summary>
    const int Rings = 3;

    /// <summary>How far a seam sits below the ball's surface, as a share of the radius.</summary>
    const float Seam = 0.025f;

    /// <summary>A ball coloured by vertex, for looks that have no texture.</summary>
    public static Mesh Build(float radius, BallLook look) => Build(radius, look, textured: false);

    /// <summary>A white ball whose panels each map to their own cell of a <see cref="BallTexture"/>.</summary>
    public static Mesh Textured(float radius) => Build(radius, BallLook.White, textured: true);

    static Mesh Build(float radius, BallLook look, bool textured)
    {
        var writer = new MeshWriter();
        var panels = Panels();
        for (var k = 0; k < panels.Length; k++)
        {
            var color = k < Pentagons ? look.Pentagons : look.Hexagons[(k - Pentagons) % look.Hexagons.Length];
            Panel(writer, panels[k], radius, color, textured ? k : -1);
        }
        var mesh = writer.ToMesh("Ball");
        mesh.RecalculateNormals();
        return mesh;
    }

    public const int Pentagons = 12, PanelCount = 32;

    /// <summary>One panel: its corners on the unit sphere, its middle and two axes across it.</summary>
    public sealed record PanelFrame(Vector3[] Corners, Vector3 Centre, Vector3 Across, Vector3 Up);

    /// <summary>The twelve pentagons, then the twenty hexagons, in the order their colours are taken.</summary>
    public static PanelFrame[] Panels()
    {
        var (corners, faces) = Icosahedron();
        var panels = new List<Vector3[]>();
        // A pentagon round each corner of the icosahedron, through the points a third of the way along its edges.
        for (var v = 0; v < corners.Length; v++)
        {
            var around = faces.Where(f => f.Contains(v)).ToArray();
            panels.Add(OrderAround(corners[v], [.. around.SelectMany(f => f.Where(i => i != v)).Distinct()
                .Select(n => Vector3.Lerp(corners[v], corners[n], 1 / 3f))]));
        }
        foreach (var f in faces)
        {
            var (a, b, c) = (corners[f[0]], corners[f[1]], corners[f[2]]);
            Vector3[] points =
            [
                Vector3.Lerp(a, b, 1 / 3f), Vector3.Lerp(a, b, 2 / 3f), Vector3.Lerp(b, c, 1 / 3f),
                Vector3.Lerp(b, c, 2 / 3f), Vector3.Lerp(c, a, 1 / 3f), Vector3.Lerp(c, a, 2 / 3f),
            ];
            panels.Add(OrderAround((a + b + c) / 3, points));
        }
        return [.. panels.Select(p =>
        {
            var centre = Vector3.Normalize(p.Aggregate(Vector3.Zero, (s, c) => s + c));
            var across = Vector3.Normalize(p[0] - centre * Vector3.Dot(p[0], centre));
            return new PanelFrame(p, centre, across, Vector3.Cross(centre, across));
        })];
    }

    /// <summary>Where a direction on panel <paramref name="k"/> lands in the texture: the panel's tangent plane,
    /// out to <see cref="BallTexture.CellReach"/>, fills its cell.</summary>
    public static Vector2 PanelUv(PanelFrame panel, int k, Vector3 direction)
    {
        var onPlane = direction / Vector3.Dot(direction, panel.Centre);
        var a = Vector3.Dot(onPlane, panel.Across) / BallTexture.CellReach;
        var b = Vector3.Dot(onPlane, panel.Up) / BallTexture.CellReach;
        var (column, row) = (k % BallTexture.Columns, k / BallTexture.Columns);
        return new Vector2((column + 0.5f + a * 0.5f) / BallTexture.Columns, (row + 0.5f + b * 0.5f) / BallTexture.Rows);
    }

    /// <summary>A panel from its corners on the sphere: a fan of rings from its middle out to the seam; with a
    /// panel index, mapped into that panel's cell of the texture.</summary>
    static void Panel(MeshWriter writer, PanelFrame frame, float radius, Vector4 color, int index)
    {
        var (corners, centre) = (frame.Corners, frame.Centre);
        Vector2 Uv(Vector3 dir) => index < 0 ? new Vector2(0.5f) : PanelUv(frame, index, dir);
        var start = writer.VertexCount;
        writer.Vertex(centre * radius, centre, Uv(centre), color);
        var sides = corners.Length;
        var perRing = sides * Rings;
        for (var r = 1; r <= Rings; r++)
        {
            var t = (float)r / Rings;
            for (var s = 0; s < sides; s++)
                for (var k = 0; k < Rings; k++)
                {
                    var edge = Vector3.Lerp(corners[s], corners[(s + 1) % sides], (float)k / Rings);
                    var dir = Vector3.Normalize(Vector3.Lerp(centre, Vector3.Normalize(edge), t));
                    var depth = 1 - Seam * t * t * t - 0.004f * (1 - t);
                    writer.Vertex(dir * radius * depth, dir, Uv(dir), color);
                }
        }
        // The fan and the rings round it turn the same way, facing out of the ball.
        for (var i = 0; i < perRing; i++) writer.Triangle(start, start + 1 + (i + 1) % perRing, start + 1 + i);
        for (var r = 1; r < Rings; r++)
        {
            var inner = start + 1 + (r - 1) * perRing;
            var outer = inner + perRing;
            for (var i = 0; i < perRing; i++)
                writer.Quad(inner + i, inner + (i + 1) % perRing, outer + (i + 1) % perRing, outer + i);
        }
    }

    /// <summary>Points round a middle in one turning order, seen from outside the ball.</summary>
    static Vector3[] OrderAround(Vector3 middle, Vector3[] points)
    {
        var n = Vector3.Normalize(middle);
        var x = Vector3.Normalize(points[0] - n * Vector3.Dot(points[0], n));
        var y = Vector3.Cross(n, x);
        return [.. points.OrderBy(p => MathF.Atan2(Vector3.Dot(p, y), Vector3.Dot(p, x)))];
    }

    static (Vector3[] Corners, int[][] Faces) Icosahedron()
    {
        var t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] c =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        c = [.. c.Select(Vector3.Normalize)];
        int[][] f =
        [
            [0, 11, 5], [0, 5, 1], [0, 1, 7], [0, 7, 10], [0, 10, 11], [1, 5, 9], [5, 11, 4], [11, 10, 2], [10, 7, 6],
            [7, 1, 8], [3, 9, 4], [3, 4, 2], [3, 2, 6], [3, 6, 8], [3, 8, 9], [4, 9, 5], [2, 4, 11], [6, 2, 10],
            [8, 6, 7], [9, 8, 1],
        ];
        return (c, f);
    }
}
