/*
 * Maps shot types to consumable categories with a single switch.
 */
namespace Penalty.Rules.Mechanics;

/// <summary>The consumable categories that special shots belong to.</summary>
public enum CategoryType
{
    SPECIAL_SHOT = 0,
    BOOSTERS = 1,
    SPECIAL_EFFECTS = 2,
}

public static class SpecialShots
{
    /// <summary>
    /// Types not listed fall to SPECIAL_SHOT, so a new booster or effect needs its own entry here.
    /// </summary>
    public static CategoryType GetCategory(ShotType type) => type switch
    {
        ShotType.Hologram or ShotType.Camouflage or ShotType.Smoke or ShotType.Wall => CategoryType.SPECIAL_EFFECTS,
        ShotType.PowerShot or ShotType.AccuracyShot or ShotType.CurveShot => CategoryType.BOOSTERS,
        _ => CategoryType.SPECIAL_SHOT,
    };
}
