/*
 * Lays each panel's grid into one mesh and returns two arrays indexed by vertex, which NetSpring
 * uses to pin points and to pull neighbours together. Links never cross from one panel to another;
 * the seams stay put because border points are held.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>The net's mesh from its panels, with which vertices the frame holds and which are neighbours in the
/// grid.</summary>
public static class NetMesh
{
    public static (Mesh Mesh, bool[] Held, int[][] Neighbours) Build(NetShape shape)
    {
        var writer = new MeshWriter();
        var held = new List<bool>();
        var links = new List<int[]>();
        // The texture shows two meshes each way, so one repeat covers 0.24 m at a Cell of 0.12.
        var tile = shape.Cell * 2;
        foreach (var panel in NetPanel.Of(shape))
        {
            var start = writer.VertexCount;
            var points = new Vector3[panel.Count];
            for (var r = 0; r <= panel.Rows; r++)
                for (var c = 0; c <= panel.Columns; c++)
                    points[panel.Index(c, r)] = panel.Point((float)c / panel.Columns, (float)r / panel.Rows);
            var width = Vector3.Distance(points[panel.Index(0, 0)], points[panel.Index(panel.Columns, 0)]);
            var height = Vector3.Distance(points[panel.Index(0, 0)], points[panel.Index(0, panel.Rows)]);
            for (var r = 0; r <= panel.Rows; r++)
                for (var c = 0; c <= panel.Columns; c++)
                {
                    var uv = new Vector2(width * c / panel.Columns, height * r / panel.Rows) / tile;
                    // Vertices go in row by row, the order of panel.Index, so start plus an index
                    // is the vertex number the links need.
                    writer.Vertex(points[panel.Index(c, r)], Vector3.UnitY, uv);
                    held.Add(panel.IsBorder(c, r));
                    links.Add([.. Around(panel, c, r).Select(i => start + i)]);
                }
            writer.Grid(start, panel.Columns + 1, panel.Rows + 1);
        }
        var mesh = writer.ToMesh("Net");
        // Replaces the UnitY given to each vertex above.
        mesh.RecalculateNormals();
        mesh.Dynamic = true;
        return (mesh, [.. held], [.. links]);
    }

    static IEnumerable<int> Around(NetPanel p, int c, int r)
    {
        if (c > 0) yield return p.Index(c - 1, r);
        if (c < p.Columns) yield return p.Index(c + 1, r);
        if (r > 0) yield return p.Index(c, r - 1);
        if (r < p.Rows) yield return p.Index(c, r + 1);
    }
}
