namespace Penalty.Game.Content;

/// <summary>Bands of the stadium's base texture, each running the full width so it repeats along a stand.</summary>
public static class StadiumUv
{
    public static readonly UvRect Seats = new(0, 0.5f, 1, 1);
    public static readonly UvRect Concrete = new(0, 0.25f, 1, 0.5f);
    public static readonly UvRect RoofUnder = new(0, 0.125f, 1, 0.25f);
    public static readonly UvRect RoofTop = new(0, 0, 1, 0.125f);

    /// <summary>The width of one seat along a row, metres.</summary>
    public const float Seat = 0.55f;

    /// <summary>Metres along a stand that one repeat of the concrete and roof bands covers.</summary>
    public const float Panel = 6;
}
