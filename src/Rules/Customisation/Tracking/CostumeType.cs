namespace Penalty.Rules.Customisation;

/// <summary>A character whose outfit is recorded: odd values are strikers, even values keepers.</summary>
public enum CostumeType
{
    MALE_STRIKER = 1,
    MALE_KEEPER = 2,
    FEMALE_STRIKER = 3,
    FEMALE_KEEPER = 4,
}
