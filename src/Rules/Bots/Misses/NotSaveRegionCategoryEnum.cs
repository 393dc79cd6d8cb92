namespace Penalty.Rules.Bots;

/// <summary>The groups of dives that share one way of being missed.</summary>
public enum NotSaveRegionCategoryEnum
{
    REGION_1, REGION_2, REGION_3, REGION_4,
}
