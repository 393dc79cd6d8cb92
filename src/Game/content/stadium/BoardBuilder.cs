using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The advertising boards on the pitch's edge: a run behind each goal line and along each touchline, faces to
/// the pitch showing the sponsors' ribbon, backs and tops dark. Unlit, as LED boards are: they glow at night.
/// </summary>
public static class BoardBuilder
{
    const float Height = 0.9f, Thickness = 0.12f, Tilt = 0.12f;

    /// <summary>Behind the goal lines and beside the touchlines, metres.</summary>
    public const float BehindGoal = 4.6f, BesideTouchline = 3.4f;

    public static Mesh Build(float halfWidth, float halfLength)
    {
        var w = new MeshWriter();
        var z = halfLength + BehindGoal;
        var x = halfWidth + BesideTouchline;
        foreach (var side in Bones.Sides)
        {
            Run(w, new Vector3(-halfWidth + 4, 0, side * z), new Vector3(halfWidth - 4, 0, side * z), new Vector3(0, 0, -side));
            Run(w, new Vector3(side * x, 0, -halfLength + 2), new Vector3(side * x, 0, halfLength - 2), new Vector3(-side, 0, 0));
        }
        return w.ToMesh("Boards");
    }

    /// <summary>A straight run of boards from one end to the other, its face towards the pitch.</summary>
    static void Run(MeshWriter w, Vector3 from, Vector3 to, Vector3 toPitch)
    {
        // The ribbon reads left to right for someone on the pitch looking at the boards.
        if (Vector3.Dot(Vector3.Cross(Vector3.UnitY, -toPitch), to - from) < 0) (from, to) = (to, from);
        var lean = -toPitch * (Height * Tilt);
        var up = new Vector3(0, Height, 0) + lean;
        var back = -toPitch * Thickness;
        var length = Vector3.Distance(from, to);
        var u = length / (BoardPainter.PanelLength * BoardPainter.Panels);
        var face = BoardPainter.Ribbon;
        var dark = BoardPainter.Back;
        QuadStrip.Face(w, toPitch, (from, face.Map(new(0, 0))), (to, face.Map(new(u, 0))),
            (to + up, face.Map(new(u, 1))), (from + up, face.Map(new(0, 1))));
        QuadStrip.Face(w, -toPitch, (from + back, dark.Map(new(0, 0))), (to + back, dark.Map(new(u, 0))),
            (to + back + up, dark.Map(new(u, 1))), (from + back + up, dark.Map(new(0, 1))));
        QuadStrip.Face(w, Vector3.UnitY, (from + up, dark.Map(new(0, 0))), (to + up, dark.Map(new(u, 0))),
            (to + up + back, dark.Map(new(u, 1))), (from + up + back, dark.Map(new(0, 1))));
    }
}
