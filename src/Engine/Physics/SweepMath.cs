using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// When a point moving from <c>start</c> by <c>delta</c> first comes within a radius of a shape, as a share
/// 0..1 of the move; 0 when it starts within. A sphere swept against a shape is this point swept against the
/// shape grown by the sphere's radius; a ray is the same with radius 0.
/// </summary>
static class SweepMath
{
    const float Tiny = 1e-9f;

    public static float? Sphere(Vector3 start, Vector3 delta, Vector3 centre, float radius)
    {
        var m = start - centre;
        var c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0) return 0;
        var a = Vector3.Dot(delta, delta);
        var b = Vector3.Dot(m, delta);
        if (a < Tiny || b >= 0) return null;
        var disc = b * b - a * c;
        if (disc < 0) return null;
        var t = (-b - MathF.Sqrt(disc)) / a;
        return t <= 1 ? MathF.Max(t, 0) : null;
    }

    /// <summary>Against the capsule round the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float? Capsule(Vector3 start, Vector3 delta, Vector3 a, Vector3 b, float radius)
    {
        if (Vector3.DistanceSquared(start, ClosestOnSegment(start, a, b)) <= radius * radius) return 0;
        var best = Min(Sphere(start, delta, a, radius), Sphere(start, delta, b, radius));
        var axis = b - a;
        var fromA = start - a;
        var axisLength2 = Vector3.Dot(axis, axis);
        var axisDelta = Vector3.Dot(axis, delta);
        var axisFrom = Vector3.Dot(axis, fromA);
        var qa = axisLength2 * Vector3.Dot(delta, delta) - axisDelta * axisDelta;
        var qb = axisLength2 * Vector3.Dot(delta, fromA) - axisFrom * axisDelta;
        var qc = axisLength2 * Vector3.Dot(fromA, fromA) - axisFrom * axisFrom - radius * radius * axisLength2;
        var disc = qb * qb - qa * qc;
        if (qa > Tiny && disc >= 0)
        {
            var t = (-qb - MathF.Sqrt(disc)) / qa;
            var along = axisFrom + t * axisDelta;
            if (t >= 0 && t <= 1 && along > 0 && along < axisLength2) best = Min(best, t);
        }
        return best;
    }

    /// <summary>Against a box centred on the origin with half sizes <paramref name="half"/>, in its own frame:
    /// the grown box has rounded edges and corners, which are capsules round the box's edges.</summary>
    public static float? Box(Vector3 start, Vector3 delta, Vector3 half, float radius)
    {
        if (Vector3.DistanceSquared(start, ClosestOnBox(start, half)) <= radius * radius) return 0;
        var grown = half + new Vector3(radius);
        float enter = 0, exit = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var s = start[axis];
            var d = delta[axis];
            if (MathF.Abs(d) < Tiny)
            {
                if (s < -grown[axis] || s > grown[axis]) return null;
                continue;
            }
            var t1 = (-grown[axis] - s) / d;
            var t2 = (grown[axis] - s) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit) return null;
        }
        if (radius <= 0) return enter;
        var point = start + delta * enter;
        var corner = Vector3.Zero;
        var outside = new List<int>(3);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(point[axis]) <= half[axis]) continue;
            outside.Add(axis);
            corner[axis] = MathF.Sign(point[axis]) * half[axis];
        }
        if (outside.Count <= 1) return enter;
        // Near an edge or corner the grown box is round: meet the capsules round the edges there.
        float? best = null;
        foreach (var along in outside.Count == 2 ? [3 - outside[0] - outside[1]] : (int[])[0, 1, 2])
        {
            var from = corner;
            var to = corner;
            from[along] = outside.Count == 2 ? -half[along] : corner[along];
            to[along] = outside.Count == 2 ? half[along] : -corner[along];
            best = Min(best, Capsule(start, delta, from, to, radius));
        }
        return best;
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var axis = b - a;
        var length2 = Vector3.Dot(axis, axis);
        if (length2 < Tiny) return a;
        return a + axis * Math.Clamp(Vector3.Dot(point - a, axis) / length2, 0, 1);
    }

    public static Vector3 ClosestOnBox(Vector3 point, Vector3 half) => Vector3.Clamp(point, -half, half);

    static float? Min(float? a, float? b) => a == null ? b : b == null ? a : MathF.Min(a.Value, b.Value);
}
