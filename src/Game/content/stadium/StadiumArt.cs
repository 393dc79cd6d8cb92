using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// The painted textures of each stadium by index: base, seats, crowd, pole flag, boards, stand shadow, grass, track
/// and lamps. Each is painted once from the stadium's row and shared by every stadium built from it, by the home's
/// stage and by the asset catalogue.
/// </summary>
public static class StadiumArt
{
    static readonly MadeOnce<(string, int), Texture> Painted = new();

    public static Texture Base(int index) => Cached("base", index, s => StadiumPainter.Paint(s));

    public static Texture Crowd(int index) => Cached("crowd", index, s => CrowdPainter.Paint(s.Crowd, s.Index + 1));

    public static Texture Boards(int index) => Cached("boards", index, s => BoardPainter.Paint(s.Boards));

    public static Texture Flag(int index) => Cached("flag", index, FlagPainter.Paint);

    /// <summary>The pitch's mown stripes in the stadium's greens.</summary>
    public static Texture Grass(int index) => Cached("grass", index, s => PitchPainter.Grass(s.Pitch));

    /// <summary>The fine grain over every pitch's stripes.</summary>
    public static Texture Blades => Cached("blades", 0, _ => PitchPainter.Blades());

    /// <summary>The running track's lanes, for a stadium that has one.</summary>
    public static Texture Track(int index) => Cached("track", index, s => PitchPainter.Track(s.Pitch, TrackLanes));

    /// <summary>The floodlights' lamp faces in the stadium's light colour.</summary>
    public static Texture Lamp(int index) => Cached("lamp", index, s => LampPainter.Paint(s.Floodlights.Color));

    const int TrackLanes = 8;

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

    /// <summary>Paints every texture of the stadium, on whatever thread calls, and lists them in
    /// <paramref name="made"/>.</summary>
    public static void Prepare(int index, GraphicsParts made)
    {
        made.Add([Base(index), Crowd(index), Boards(index), Flag(index), Seats(index), Shadow(index), Grass(index),
            Blades, Lamp(index)]);
        if (StadiumTable.Default[index].Pitch.Track != null) made.Add(Track(index));
    }

    static Texture Cached(string part, int index, Func<StadiumRow, Texture> paint)
    {
        var row = StadiumTable.Default[index];
        return Painted.Get((part, row.Index), _ => paint(row));
    }
}
