using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>
/// A rounded rectangle round the pitch seen from above, as points in order with the way outwards at each and
/// the distance along. Growing it by a distance gives the loop that far out, so each row of the stands is one
/// loop. x and y of the points are the world's x and z.
/// </summary>
public sealed class StandLoop
{
    const int CornerSteps = 7;

    StandLoop(Vector2[] points, Vector2[] normals, float[] along)
    {
        Points = points;
        Normals = normals;
        Along = along;
    }

    /// <summary>The loop closes: the last point equals the first.</summary>
    public Vector2[] Points { get; }
    public Vector2[] Normals { get; }
    public float[] Along { get; }
    public float Length => Along[^1];

    public static StandLoop Of(float halfX, float halfZ, float radius, float grow = 0)
    {
        halfX += grow;
        halfZ += grow;
        radius = MathF.Max(radius + grow, 0.1f);
        var points = new List<Vector2>();
        var normals = new List<Vector2>();
        Vector2[] centres =
        [
            new(halfX - radius, halfZ - radius), new(-halfX + radius, halfZ - radius),
            new(-halfX + radius, -halfZ + radius), new(halfX - radius, -halfZ + radius),
        ];
        for (var c = 0; c < centres.Length; c++)
            for (var i = 0; i <= CornerSteps; i++)
            {
                var a = MathF.PI / 2 * (c + (float)i / CornerSteps);
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                points.Add(centres[c] + n * radius);
                normals.Add(n);
            }
        points.Add(points[0]);
        normals.Add(normals[0]);
        var along = new float[points.Count];
        for (var i = 1; i < points.Count; i++) along[i] = along[i - 1] + Vector2.Distance(points[i], points[i - 1]);
        return new StandLoop([.. points], [.. normals], along);
    }

    /// <summary>Which stand a point of the ground is in front of: 0 behind the far goal (+z), 1 the right side,
    /// 2 behind the near goal, 3 the left side.</summary>
    public static int SideOf(Vector2 p, float halfX, float halfZ) =>
        MathF.Abs(p.X) / halfX > MathF.Abs(p.Y) / halfZ ? (p.X > 0 ? 1 : 3) : (p.Y > 0 ? 0 : 2);

    public static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);
}
