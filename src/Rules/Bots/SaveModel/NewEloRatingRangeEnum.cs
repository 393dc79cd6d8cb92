namespace Penalty.Rules.Bots;

/// <summary>The save table's rows: bands of the player's rating, the lowest first.</summary>
public enum NewEloRatingRangeEnum
{
    RANGE_0, RANGE_1, RANGE_2, RANGE_3, RANGE_4, RANGE_5, RANGE_6, RANGE_7, RANGE_8,
}
