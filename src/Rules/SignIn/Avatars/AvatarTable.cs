/*
 * Holds the fixed table of avatar rows from which AvatarSvg draws, the colours they use, and two
 * lists that sort the row numbers into men's and women's faces. The lists are kept by hand beside
 * the rows: together they name each number from 1 to 19 exactly once, so a new row needs its
 * number added to one of them.
 */
namespace Penalty.Rules.SignIn;

/// <summary>The built-in avatars, one row each; the picture is drawn from the row.</summary>
public static class AvatarTable
{
    /// <summary>The numbers of the men's and of the women's faces among the rows.</summary>
    public static readonly IReadOnlyList<int> MaleNumbers = [1, 4, 5, 6, 7, 8, 15, 16, 17, 18, 19];

    /// <summary>
    /// Shares no number with MaleNumbers.
    /// </summary>
    public static readonly IReadOnlyList<int> FemaleNumbers = [2, 3, 9, 10, 11, 12, 13, 14];

    /// <summary>
    /// Skin tones; the lines below hold hair, shirt and ground colours. All need the "#RRGGBB" form
    /// that AvatarSvg parses.
    /// </summary>
    const string Light = "#F6D2B4", Fair = "#EDBE97", Tan = "#D59A6A", Brown = "#A86A42", Deep = "#6E4128";
    const string Black = "#1E1A22", DarkBrown = "#4A2C1C", Auburn = "#9A3E1E", Blond = "#E8C065", Grey = "#B9BBC6";
    const string Lime = "#9BDB2A", Blue = "#2F7BFF", Orange = "#F07800", Red = "#D81F3C", Violet = "#7B4DFF";
    const string Teal = "#14A89A", Gold = "#E0A412", White = "#E9EEF8";
    const string Navy = "#16245C", NavyLight = "#22357E", Night = "#101A45", Plum = "#3A1F5C", Sea = "#0F3D56";

    /// <summary>
    /// Numbers run from 1 without gaps and in order, so number 5 sits at index 4.
    /// </summary>
    public static readonly IReadOnlyList<AvatarLook> Rows =
    [
        new(1, Fair, HairStyle.Short, DarkBrown, Blue, Navy),
        new(2, Light, HairStyle.Ponytail, Blond, Orange, NavyLight),
        new(3, Brown, HairStyle.Curly, Black, Lime, Plum),
        new(4, Deep, HairStyle.Buzz, Black, Red, Sea),
        new(5, Tan, HairStyle.Quiff, Black, White, Navy, Beard: true),
        new(6, Light, HairStyle.Mohawk, Auburn, Violet, Night),
        new(7, Brown, HairStyle.Short, Black, Gold, NavyLight, Beard: true),
        new(8, Fair, HairStyle.Buzz, Blond, Teal, Plum),
        new(9, Deep, HairStyle.Bun, Black, Blue, Night),
        new(10, Fair, HairStyle.Long, Auburn, Teal, Navy),
        new(11, Tan, HairStyle.Bob, DarkBrown, Red, Sea),
        new(12, Light, HairStyle.Long, Blond, Violet, NavyLight),
        new(13, Brown, HairStyle.Ponytail, Black, Gold, Plum),
        new(14, Tan, HairStyle.Bun, DarkBrown, Lime, Night),
        new(15, Deep, HairStyle.Curly, Black, Orange, NavyLight),
        new(16, Light, HairStyle.Quiff, Grey, Blue, Sea, Beard: true),
        new(17, Tan, HairStyle.Mohawk, Black, Lime, Navy),
        new(18, Fair, HairStyle.Curly, Auburn, White, Plum),
        new(19, Brown, HairStyle.Buzz, DarkBrown, Violet, Night, Beard: true),
    ];
}
