using Penalty.Rules.Customisation;

namespace Penalty.Server.Accounts;

/// <summary>
/// The pictures a player may show without uploading one: the built-in avatars and the default picture.
/// </summary>
public static class Avatars
{
    public const string Folder = "Sprites/NonRetina/PracticeMode/Profile/Profile_";
    public const int Count = 19;

    public static bool IsBuiltIn(string path) =>
        path == DefaultValuesConstants.User.DEFAULT_IMAGE ||
        (path.StartsWith(Folder, StringComparison.Ordinal) &&
         int.TryParse(path.AsSpan(Folder.Length), System.Globalization.NumberStyles.None,
             System.Globalization.CultureInfo.InvariantCulture, out var n) &&
         n is >= 1 and <= Count && path == Folder + n);
}
