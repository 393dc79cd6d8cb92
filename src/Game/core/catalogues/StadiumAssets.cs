namespace Penalty.Game.Core;

/// <summary>The stadium picture lists by stadium 0 to 3, shared by the resource and the address catalogues,
/// which put them under their own folders.</summary>
static class StadiumAssets
{
    public static string[] BaseTexture(string folder) => In(folder,
        "stadium_usa_texture", "stadium_brazil_texture", "stadium_spain_texture", "stadium_england_texture");

    public static string[] Seats(string folder) => In(folder,
        "seat_usa_texture", "seat_brazil_texture", "seat_spain_texture", "seat_england_texture");

    public static string[] Crowd(string folder) => In(folder,
        "stadium_crowd_usa", "stadium_crowd_brazil", "stadium_crowd_spain", "stadium_crowd_england");

    public static string[] SinglePoleFlag(string folder) => In(folder,
        "Flags/flag_usa_single", "Flags/flag_brazil_single", "Flags/flag_spain_single", "Flags/flag_england_single");

    public static string[] Shadow(string folder) => In(folder,
        "Shadows/usa_shadow", "Shadows/brazil_shadow", "Shadows/brazil_shadow", "Shadows/brazil_shadow");

    static string[] In(string folder, params string[] names) => [.. names.Select(n => folder + n)];
}
