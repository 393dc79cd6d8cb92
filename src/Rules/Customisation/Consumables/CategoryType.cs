namespace Penalty.Rules.Customisation;

/// <summary>The category of a consumable.</summary>
public enum CategoryType
{
    SPECIAL_SHOT = 0,
    BOOSTERS = 1,
    SPECIAL_EFFECTS = 2,
}

/// <summary>The side a consumable serves.</summary>
public enum CategorySubType
{
    STRIKER = 0,
    KEEPER = 1,
}
