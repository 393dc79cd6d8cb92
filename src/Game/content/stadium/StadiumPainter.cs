using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints the stadium's base texture in bands: rows of seats in the stadium's colours (in blocks, as
/// stands are), concrete panels, and the roof's underside and top.</summary>
public static class StadiumPainter
{
    const int Size = 512;

    public static Texture Paint(StadiumRow s)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var seats = s.Seats.Select(StadiumRow.Color).ToArray();
        var structure = StadiumRow.Color(s.Structure);
        var under = StadiumRow.Color(s.Roof.Underside);
        var roof = StadiumRow.Color(s.Roof.Color);
        Painting.Fill(bitmap, StadiumUv.Seats, (u, v) => Seat(u, v, seats));
        Painting.Fill(bitmap, StadiumUv.Concrete, (u, v) =>
        {
            var joint = Frac(u * 4) < 0.012f || v < 0.03f;
            return Painting.Shade(structure, joint ? 0.7f : 0.95f + 0.08f * v);
        });
        Painting.Fill(bitmap, StadiumUv.RoofUnder, (u, v) => Painting.Shade(under, Frac(u * 12) < 0.06f ? 0.7f : 1));
        Painting.Fill(bitmap, StadiumUv.RoofTop, (u, _) => Painting.Shade(roof, Frac(u * 6) < 0.04f ? 0.85f : 1));
        Painting.Grain(bitmap, s.Index + 3, 0.04f);
        return Painting.ToTexture(bitmap, s.Name + " base");
    }

    /// <summary>One repeat holds <see cref="StandBuilder.SeatsPerRepeat"/> seats: the tread (v below 0.45) with
    /// the seat pan, the riser above with the back rest; the colour comes in blocks along the stand.</summary>
    static SKColor Seat(float u, float v, SKColor[] colors)
    {
        var seat = u * StandBuilder.SeatsPerRepeat;
        var inSeat = Frac(seat);
        var color = colors[(int)MathF.Floor(seat / StandBuilder.SeatsPerRepeat * 2) % 2 == 0 ? 0 : Math.Min(1, colors.Length - 1)];
        var gap = inSeat < 0.08f || inSeat > 0.92f;
        if (v < 0.45f) return gap || v < 0.1f ? new SKColor(52, 56, 64) : Painting.Shade(color, 0.8f);
        var back = v > 0.5f && v < 0.92f && !gap;
        return back ? Painting.Shade(color, 0.95f + 0.1f * v) : new SKColor(60, 64, 72);
    }

    static float Frac(float x) => x - MathF.Floor(x);
}
