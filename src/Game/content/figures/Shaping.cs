namespace Penalty.Game.Content;

/// <summary>The soft bumps and ramps that shape bodies and faces.</summary>
static class Shaping
{
    /// <summary>1 at the centre, falling off as a bell of width <paramref name="sigma"/>.</summary>
    public static float Bell(float x, float sigma) => MathF.Exp(-x * x / (2 * sigma * sigma));

    public static float Bell(float x, float y, float sigmaX, float sigmaY) => Bell(x, sigmaX) * Bell(y, sigmaY);

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between; either order.</summary>
    public static float Ramp(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A smooth curve through (x, y) points in increasing x, flat beyond the ends.</summary>
    public static float Through(ReadOnlySpan<(float X, float Y)> points, float x)
    {
        if (x <= points[0].X) return points[0].Y;
        for (var i = 1; i < points.Length; i++)
            if (x <= points[i].X)
                return Lerp(points[i - 1].Y, points[i].Y, Ramp(points[i - 1].X, points[i].X, x));
        return points[^1].Y;
    }
}
