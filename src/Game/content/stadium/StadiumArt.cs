using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// The painted textures of each stadium by index: base, seats, crowd, pole flag, boards and stand shadow. Each is
/// painted once from the stadium's row and shared by every stadium built from it and by the asset catalogue.
/// </summary>
public static class StadiumArt
{
    static readonly Dictionary<(string, int), Texture> Painted = [];

    public static Texture Base(int index) => Cached("base", index, s => StadiumPainter.Paint(s));

    public static Texture Crowd(int index) => Cached("crowd", index, s => CrowdPainter.Paint(s.Crowd, s.Index + 1));

    public static Texture Boards(int index) => Cached("boards", index, s => BoardPainter.Paint(s.Boards));

    public static Texture Flag(int index) => Cached("flag", index, FlagPainter.Paint);

    /// <summary>Seat rows in the stadium's colours, for the stands' empty seats.</summary>
    public static Texture Seats(int index) => Cached("seats", index, s =>
    {
        var colors = s.Seats.Select(StadiumRow.Color).ToArray();
        using var bitmap = Painting.Bitmap(64, 64);
        Painting.Fill(bitmap, new UvRect(0, 0, 1, 1), (u, v) =>
        {
            var c = colors[(int)(u * 4) % colors.Length];
            return (u * 8 % 1) < 0.1f || v < 0.4f ? new SKColor(52, 56, 64) : Painting.Shade(c, 0.8f + 0.2f * v);
        });
        return Painting.ToTexture(bitmap, s.Name + " seats");
    });

    /// <summary>A soft dark fall-off, darkest at the bottom, for shade under the roof.</summary>
    public static Texture Shadow(int index) => Cached("shadow", index, s =>
    {
        using var bitmap = Painting.Bitmap(16, 64);
        Painting.Fill(bitmap, new UvRect(0, 0, 1, 1), (_, v) => new SKColor(0, 0, 0, (byte)(200 * (1 - v))));
        return Painting.ToTexture(bitmap, s.Name + " shadow");
    });

    static Texture Cached(string part, int index, Func<StadiumRow, Texture> paint)
    {
        var row = StadiumTable.Default[index];
        lock (Painted)
        {
            if (!Painted.TryGetValue((part, row.Index), out var texture))
                Painted[(part, row.Index)] = texture = paint(row);
            return texture;
        }
    }
}
