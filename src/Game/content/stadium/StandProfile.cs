namespace Penalty.Game.Content;

/// <summary>Where each row of the stands is: its distance out from the wall, the height of its step and how deep
/// and high the step is; and where the tiers' fronts, gaps and the top are.</summary>
public sealed class StandProfile
{
    public readonly record struct Row(int Tier, float Out, float Height, float Depth, float Rise);

    /// <summary>The wall in front of the first row, metres above the pitch.</summary>
    public const float WallHeight = 1.3f;

    StandProfile(List<Row> rows, List<(float Out, float From, float To)> facades, List<(float From, float To, float Y)>
        floors)
    {
        Rows = rows;
        Facades = facades;
        Floors = floors;
    }

    public IReadOnlyList<Row> Rows { get; }

    /// <summary>Upright fronts: the wall and each upper tier's front above the gap.</summary>
    public IReadOnlyList<(float Out, float From, float To)> Facades { get; }

    /// <summary>Flat walkways between tiers.</summary>
    public IReadOnlyList<(float From, float To, float Y)> Floors { get; }

    public float Back => Rows[^1].Out + Rows[^1].Depth;
    public float Top => Rows[^1].Height + Rows[^1].Rise;

    public static StandProfile Of(StadiumRow stadium)
    {
        var rows = new List<Row>();
        var facades = new List<(float, float, float)> { (0, 0, WallHeight) };
        var floors = new List<(float, float, float)>();
        var d = 0f;
        var h = WallHeight;
        for (var t = 0; t < stadium.Tiers.Length; t++)
        {
            var tier = stadium.Tiers[t];
            if (t > 0)
            {
                floors.Add((d, d + tier.Gap, h));
                d += tier.Gap;
                facades.Add((d, h, h + tier.Lift));
                h += tier.Lift;
            }
            for (var r = 0; r < tier.Rows; r++)
            {
                rows.Add(new Row(t, d, h, tier.Depth, tier.Rise));
                d += tier.Depth;
                h += tier.Rise;
            }
        }
        return new StandProfile(rows, facades, floors);
    }
}
