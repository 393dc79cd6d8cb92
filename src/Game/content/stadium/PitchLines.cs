using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The painted lines as flat strips just above the grass, so they stay crisp at any distance; each corner's tangent
/// holds the way out from the line's middle to it and the half width, so that the line shader can widen a line
/// thinner than a pixel on screen and fade it instead of letting it break up. The goal here is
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
        var w = new Writer();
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
        var mesh = w.Mesh.ToMesh("Lines");
        mesh.Tangents = [.. w.Outward];
        return mesh;
    }

    /// <summary>The mesh and, beside each corner, its tangent: the way out from the line's middle (none for the
    /// spots) and the half width.</summary>
    sealed class Writer
    {
        public readonly MeshWriter Mesh = new();
        public readonly List<Vector4> Outward = [];

        public int Vertex(Vector2 p, Vector2 uv, Vector2 outward = default)
        {
            Outward.Add(outward == default ? Vector4.Zero : new Vector4(outward.X, 0, outward.Y, Width / 2));
            return Mesh.Vertex(At(p), Vector3.UnitY, uv);
        }

        /// <summary>A band from <paramref name="a0"/> to <paramref name="a1"/> along its middle, widened each end
        /// by its own way out; it faces up.</summary>
        public void Band(Vector2 a0, Vector2 out0, Vector2 a1, Vector2 out1)
        {
            var half = Width / 2;
            // Corners in the order that faces up (as a quad strip's faces are turned).
            var up = Vector3.Cross(At(a1 + out1 * half) - At(a0 - out0 * half), At(a1 - out1 * half) - At(a0 - out0 * half)).Y;
            var i = Vertex(a0 - out0 * half, Vector2.Zero, -out0);
            Vertex(a1 - out1 * half, Vector2.UnitX, -out1);
            Vertex(a1 + out1 * half, Vector2.One, out1);
            Vertex(a0 + out0 * half, Vector2.UnitY, out0);
            if (up < 0) Mesh.Quad(i, i + 3, i + 2, i + 1);
            else Mesh.Quad(i, i + 1, i + 2, i + 3);
        }
    }

    /// <summary>The start angle of the quarter circle at a corner, measured in the ground plane (x, z).</summary>
    static float Corner(int side, int end) => (side, end) switch
    {
        (1, 1) => MathF.PI,
        (-1, 1) => MathF.PI * 1.5f,
        (-1, -1) => 0,
        _ => MathF.PI / 2,
    };

    static void Box(Writer w, float line, int end, float half, float depth)
    {
        var inner = line - end * depth;
        Line(w, new(-half, line), new(-half, inner));
        Line(w, new(half, line), new(half, inner));
        Line(w, new(-half, inner), new(half, inner));
    }

    static void Line(Writer w, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a);
        var across = new Vector2(-along.Y, along.X);
        w.Band(a - along * (Width / 2), across, b + along * (Width / 2), across);
    }

    static void Arc(Writer w, Vector2 centre, float radius, float from, float to)
    {
        var steps = Math.Max(6, (int)(ArcSteps * MathF.Abs(to - from) / MathF.Tau * MathF.Sqrt(radius)));
        for (var i = 0; i < steps; i++)
        {
            var a0 = from + (to - from) * i / steps;
            var a1 = from + (to - from) * (i + 1) / steps;
            Vector2 Out(float a) => new(MathF.Cos(a), MathF.Sin(a));
            w.Band(centre + Out(a0) * radius, Out(a0), centre + Out(a1) * radius, Out(a1));
        }
    }

    static void Disc(Writer w, Vector2 centre, float radius)
    {
        const int Steps = 16;
        var middle = w.Vertex(centre, new Vector2(0.5f));
        var first = middle + 1;
        for (var i = 0; i < Steps; i++)
        {
            var a = MathF.Tau * i / Steps;
            w.Vertex(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, new Vector2(0.5f));
        }
        // Angles turn from x towards z, so this order faces up.
        for (var i = 0; i < Steps; i++) w.Mesh.Triangle(middle, first + i, first + (i + 1) % Steps);
    }

    static Vector3 At(Vector2 p) => new(p.X, Lift, p.Y);
}
