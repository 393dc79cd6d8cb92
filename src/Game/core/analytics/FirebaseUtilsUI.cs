using System.Globalization;

namespace Penalty.Game.Core;

/// <summary>
/// The recorders of the screen, popup and feature events, one nested class per screen or feature. Each builds and
/// sends one event in one call and never throws; what is missing is left out and logged.
/// </summary>
public static partial class FirebaseUtilsUI
{
    static FirebaseHelper Event(string name) => FirebaseHelper.CreateEvent(name, true);

    /// <summary>"1,2,3"; the empty text for no elements.</summary>
    public static string ConvertToList(int[]? list) =>
        string.Join(",", (list ?? []).Select(i => i.ToString(CultureInfo.InvariantCulture)));

    public static string ConvertToList(List<int>? list) => ConvertToList(list?.ToArray());

    public static string ConvertToList(IEnumerable<string?>? list) => string.Join(",", list ?? []);
}
