using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>The built-in avatar pictures by resource path, in the order the avatar chooser lists them.</summary>
public static class FSProfileImages
{
    public const string nonRetina = "Sprites/NonRetina/";
    public const string practiceProfiles = nonRetina + "PracticeMode/Profile/";
    public const int Count = 19;

    static readonly Random random = new();

    public static string Profile(int number) => practiceProfiles + "Profile_" + number;

    public static readonly IReadOnlyList<string> MALE_PROFILES =
        [.. AvatarTable.MaleNumbers.Select(Profile)];

    public static readonly IReadOnlyList<string> FEMALE_PROFILES =
        [.. AvatarTable.FemaleNumbers.Select(Profile)];

    public static string GetRandomMaleProfile(Random? source = null) => Pick(MALE_PROFILES, source);

    public static string GetRandomFemaleProfile(Random? source = null) => Pick(FEMALE_PROFILES, source);

    /// <summary>Whether <paramref name="path"/> names one of the built-in avatars.</summary>
    public static bool IsBuiltIn(string? path) =>
        path is not null && (MALE_PROFILES.Contains(path) || FEMALE_PROFILES.Contains(path));

    static string Pick(IReadOnlyList<string> list, Random? source) => list[(source ?? random).Next(list.Count)];
}
