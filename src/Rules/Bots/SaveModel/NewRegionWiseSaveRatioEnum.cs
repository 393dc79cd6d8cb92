namespace Penalty.Rules.Bots;

/// <summary>
/// The save table's regions: a group of dives on one side of the goal. 1 to 8 serve balls that end at x &gt; 0,
/// 9 to 16 the others; n and n + 8 hold the same dives.
/// </summary>
public enum NewRegionWiseSaveRatioEnum
{
    REGION_1, REGION_2, REGION_3, REGION_4, REGION_5, REGION_6, REGION_7, REGION_8,
    REGION_9, REGION_10, REGION_11, REGION_12, REGION_13, REGION_14, REGION_15, REGION_16,
}
