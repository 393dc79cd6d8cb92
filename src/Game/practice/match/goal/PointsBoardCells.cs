using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>
/// Where a shot lands on the points board: its cell across (from the centre line) and up (from the ground), and
/// the region and score of that cell. The corners and the top band score most.
/// </summary>
public static class PointsBoardCells
{
    /// <summary>-1 outside the board; 0 only on the centre line.</summary>
    public static int GetXCell(Vector3 position) => Cell(MathF.Abs(position.X) / PracticeModeConstants.GRID_SIZE_X,
        PracticeModeConstants.CellsAcross);

    /// <summary>-1 above the bar; a shot below the ground gives 0 or less.</summary>
    public static int GetYCell(Vector3 position) => Cell(position.Y / PracticeModeConstants.GRID_SIZE_Y,
        PracticeModeConstants.CellsUp);

    static int Cell(float value, int cells) => value > cells ? -1 : (int)MathF.Ceiling(value);

    /// <summary>The region and score of a shot, or none for a point off the board.</summary>
    public static (Region Region, int Score)? Score(Vector3 position)
    {
        var (x, y) = (GetXCell(position), GetYCell(position));
        if (x < 0 || y < 0) return null;
        var right = position.X > 0;
        return x switch
        {
            5 when y >= 6 => (right ? Region.redRight : Region.redLeft, PracticeModeConstants.RED_REGION_SCORE),
            5 => (right ? Region.violetRight : Region.violetLeft, PracticeModeConstants.VIOLET_REGION_SCORE),
            _ when y == 7 => (Region.pink, PracticeModeConstants.PINK_REGION_SCORE),
            _ when y == 6 => (Region.blue, PracticeModeConstants.BLUE_REGION_SCORE),
            4 => (right ? Region.skyblueRight : Region.skyblueLeft, PracticeModeConstants.SKYBLUE_REGION_SCORE),
            _ => (Region.transparent, PracticeModeConstants.TRANSPARENT_REGION_SCORE),
        };
    }
}
