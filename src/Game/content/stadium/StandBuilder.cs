using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The stands as a bowl of stepped rows round the pitch, in four meshes (one a side, so the stand behind the
/// camera is left out): seats on the steps, concrete walls and walkways, the upper tier's front as an LED ribbon,
/// a back wall and a roof reaching in over the top rows. Submesh 0 takes the base material, submesh 1 the boards'.
/// </summary>
public static class StandBuilder
{
    /// <summary>Seats painted across one width of the seat band.</summary>
    public const int SeatsPerRepeat = 8;

    public static Mesh[] Build(StadiumRow s, StandProfile profile)
    {
        var writers = Enumerable.Range(0, 4).Select(_ => new MeshWriter()).ToArray();
        var wall = StandLoop.Of(s.SideWall, s.BackWall, s.Corner);
        foreach (var row in profile.Rows)
        {
            var front = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, row.Out);
            var back = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, row.Out + row.Depth);
            Strip(writers, s, front, back, row.Height, row.Height, Vector3.UnitY, StadiumUv.Seats, 0, 0.45f,
                SeatRepeat);
            Strip(writers, s, back, back, row.Height, row.Height + row.Rise, Inward, StadiumUv.Seats, 0.45f, 1,
                SeatRepeat);
        }
        for (var f = 0; f < profile.Facades.Count; f++)
        {
            var (out_, from, to) = profile.Facades[f];
            var loop = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, out_);
            // The wall by the pitch is concrete; an upper tier's front is a ribbon of boards.
            if (f == 0) Strip(writers, s, loop, loop, from, to, Inward, StadiumUv.Concrete, 0, 1, StadiumUv.Panel);
            else Strip(writers, s, loop, loop, from, to, Inward, BoardPainter.Ribbon, 0, 1, BoardPainter.PanelLength *
                BoardPainter.Panels, submesh: 1);
        }
        foreach (var (from, to, y) in profile.Floors)
            Strip(writers, s, StandLoop.Of(s.SideWall, s.BackWall, s.Corner, from),
                StandLoop.Of(s.SideWall, s.BackWall, s.Corner, to), y, y, Vector3.UnitY, StadiumUv.Concrete, 0, 0.3f,
                StadiumUv.Panel);
        Roof(writers, s, profile);
        return [.. writers.Select((w, i) => w.ToMesh($"{s.Name} stand {i}"))];
    }

    static Vector3 Inward => -Vector3.One;

    static float SeatRepeat => StadiumUv.Seat * SeatsPerRepeat;

    /// <summary>The back wall up to the roof, and the roof: its underside seen from the pitch, its top, and the
    /// fascia at its front edge.</summary>
    static void Roof(MeshWriter[] writers, StadiumRow s, StandProfile profile)
    {
        var back = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, profile.Back);
        var top = profile.Top + s.Roof.Height;
        Strip(writers, s, back, back, 0, top + 1, Inward, StadiumUv.Concrete, 0, 1, StadiumUv.Panel);
        var edge = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, profile.Back - s.Roof.Reach);
        var lip = top - 1.2f;
        Strip(writers, s, edge, back, lip, top + 0.6f, -Vector3.UnitY, StadiumUv.RoofUnder, 0, 1, StadiumUv.Panel);
        Strip(writers, s, edge, back, lip + 0.5f, top + 1.1f, Vector3.UnitY, StadiumUv.RoofTop, 0, 1, StadiumUv.Panel);
        Strip(writers, s, edge, edge, lip, lip + 0.5f, Inward, StadiumUv.RoofTop, 0, 1, StadiumUv.Panel);
    }

    /// <summary>A band round the loop from <paramref name="a"/> at height <paramref name="ya"/> to
    /// <paramref name="b"/> at <paramref name="yb"/>. "Inward" faces turn to the pitch; others face the way given.
    /// </summary>
    static void Strip(MeshWriter[] writers, StadiumRow s, StandLoop a, StandLoop b, float ya, float yb,
        Vector3 facing, UvRect uv, float v0, float v1, float repeat, int submesh = 0)
    {
        for (var i = 0; i < a.Points.Length - 1; i++)
        {
            var mid = (a.Points[i] + a.Points[i + 1]) / 2;
            var w = writers[StandLoop.SideOf(mid, s.SideWall, s.BackWall)];
            w.Submesh = submesh;
            var face = facing == Inward ? -StandLoop.At(a.Normals[i] + a.Normals[i + 1], 0) : facing;
            // The loop turns anticlockwise seen from above, so seen from the pitch it runs right to left.
            var u0 = -a.Along[i] / repeat;
            var u1 = -a.Along[i + 1] / repeat;
            QuadStrip.Face(w, face,
                (StandLoop.At(a.Points[i], ya), uv.Map(new(u0, v0))),
                (StandLoop.At(a.Points[i + 1], ya), uv.Map(new(u1, v0))),
                (StandLoop.At(b.Points[i + 1], yb), uv.Map(new(u1, v1))),
                (StandLoop.At(b.Points[i], yb), uv.Map(new(u0, v1))));
        }
    }
}
