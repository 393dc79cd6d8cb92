using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>One stretch of net between frame and supports, as a grid of points whose border is held fast.
/// Its texture coordinates are metres over the mesh size, so every panel shows meshes of the same size.</summary>
public sealed record NetPanel(int Columns, int Rows, Func<float, float, Vector3> Point)
{
    public int Count => (Columns + 1) * (Rows + 1);

    public int Index(int c, int r) => r * (Columns + 1) + c;

    public bool IsBorder(int c, int r) => c == 0 || r == 0 || c == Columns || r == Rows;

    /// <summary>The four panels of a goal's net: the roof, the back and the two sides.</summary>
    public static IReadOnlyList<NetPanel> Of(NetShape s)
    {
        var across = Math.Max(2, (int)MathF.Round(s.Width / s.Cell / 2));
        int Steps(float length) => Math.Max(2, (int)MathF.Round(length / s.Cell / 2));
        var roof = Vector2.Distance(new Vector2(0, s.Height), s.TopBack);
        var back = Vector2.Distance(s.TopBack, new Vector2(s.Depth, 0));
        return
        [
            new(across, Steps(roof), (u, v) => new Vector3((u - 0.5f) * s.Width,
                s.Height + (s.TopBack.Y - s.Height) * v, s.TopBack.X * v)),
            new(across, Steps(back), (u, v) => new Vector3((u - 0.5f) * s.Width, s.TopBack.Y * (1 - v),
                s.TopBack.X + (s.Depth - s.TopBack.X) * v)),
            Side(s, -1, Steps(s.Depth), Steps(s.Height)),
            Side(s, 1, Steps(s.Depth), Steps(s.Height)),
        ];
    }

    static NetPanel Side(NetShape s, int side, int columns, int rows) => new(columns, rows, (u, v) =>
    {
        var z = u * s.Depth;
        return new Vector3(side * s.HalfWidth, v * s.ProfileHeight(z), z);
    });
}
