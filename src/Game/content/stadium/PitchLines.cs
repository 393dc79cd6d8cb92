using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The painted lines as flat strips just above the grass, so they stay crisp at any distance. The goal here is
/// smaller than a full-size one and the spot further out, so the boxes and arcs are drawn to go with them: the
/// goal area and the penalty area keep their shape round this goal, and the penalty area reaches past the spot.
/// </summary>
public static class PitchLines
{
    public const float Width = 0.14f;
    const float Lift = 0.006f;
    const int ArcSteps = 40;

    public const float GoalAreaDepth = 4.5f, GoalAreaHalf = 7.5f;
    public const float BoxDepth = 20, BoxHalf = 16.5f, ArcRadius = 7.5f, CentreRadius = 7.5f, Spot = 0.11f;

    public static Mesh Build(float halfWidth, float halfLength, float spotDistance)
    {
        var w = new MeshWriter();
        Line(w, new(-halfWidth, halfLength), new(halfWidth, halfLength));
        Line(w, new(-halfWidth, -halfLength), new(halfWidth, -halfLength));
        Line(w, new(-halfWidth, -halfLength), new(-halfWidth, halfLength));
        Line(w, new(halfWidth, -halfLength), new(halfWidth, halfLength));
        Line(w, new(-halfWidth, 0), new(halfWidth, 0));
        Arc(w, Vector2.Zero, CentreRadius, 0, MathF.Tau);
        Disc(w, Vector2.Zero, Spot);
        foreach (var end in Bones.Sides)
        {
            var line = end * halfLength;
            Box(w, line, end, GoalAreaHalf, GoalAreaDepth);
            Box(w, line, end, BoxHalf, BoxDepth);
            var spot = new Vector2(0, line - end * spotDistance);
            Disc(w, spot, Spot);
            // The arc outside the penalty area: the part of the circle round the spot beyond the box's edge.
            var reach = BoxDepth - spotDistance;
            var half = MathF.Acos(Math.Clamp(reach / ArcRadius, -1, 1));
            var facing = end > 0 ? -MathF.PI / 2 : MathF.PI / 2;
            Arc(w, spot, ArcRadius, facing - half, facing + half);
            foreach (var side in Bones.Sides)
                Arc(w, new(side * halfWidth, line), 1, Corner(side, end), Corner(side, end) + MathF.PI / 2);
        }
        return w.ToMesh("Lines");
    }

    /// <summary>The start angle of the quarter circle at a corner, measured in the ground plane (x, z).</summary>
    static float Corner(int side, int end) => (side, end) switch
    {
        (1, 1) => MathF.PI,
        (-1, 1) => MathF.PI * 1.5f,
        (-1, -1) => 0,
        _ => MathF.PI / 2,
    };

    static void Box(MeshWriter w, float line, int end, float half, float depth)
    {
        var inner = line - end * depth;
        Line(w, new(-half, line), new(-half, inner));
        Line(w, new(half, line), new(half, inner));
        Line(w, new(-half, inner), new(half, inner));
    }

    static void Line(MeshWriter w, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a);
        var across = new Vector2(-along.Y, along.X) * (Width / 2);
        a -= along * (Width / 2);
        b += along * (Width / 2);
        QuadStrip.Face(w, Vector3.UnitY, (At(a - across), Vector2.Zero), (At(b - across), Vector2.UnitX),
            (At(b + across), Vector2.One), (At(a + across), Vector2.UnitY));
    }

    static void Arc(MeshWriter w, Vector2 centre, float radius, float from, float to)
    {
        var steps = Math.Max(6, (int)(ArcSteps * MathF.Abs(to - from) / MathF.Tau * MathF.Sqrt(radius)));
        for (var i = 0; i < steps; i++)
        {
            var a0 = from + (to - from) * i / steps;
            var a1 = from + (to - from) * (i + 1) / steps;
            Vector2 P(float a, float r) => centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            QuadStrip.Face(w, Vector3.UnitY, (At(P(a0, radius - Width / 2)), Vector2.Zero),
                (At(P(a1, radius - Width / 2)), Vector2.UnitX), (At(P(a1, radius + Width / 2)), Vector2.One),
                (At(P(a0, radius + Width / 2)), Vector2.UnitY));
        }
    }

    static void Disc(MeshWriter w, Vector2 centre, float radius)
    {
        const int Steps = 16;
        var middle = w.Vertex(At(centre), Vector3.UnitY, new Vector2(0.5f));
        var first = w.VertexCount;
        for (var i = 0; i < Steps; i++)
        {
            var a = MathF.Tau * i / Steps;
            w.Vertex(At(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius), Vector3.UnitY, new Vector2(0.5f));
        }
        // Angles turn from x towards z, so this order faces up.
        for (var i = 0; i < Steps; i++) w.Triangle(middle, first + i, first + (i + 1) % Steps);
    }

    static Vector3 At(Vector2 p) => new(p.X, Lift, p.Y);
}
