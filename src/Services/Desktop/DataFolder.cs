namespace Penalty.Services.Desktop;

/// <summary>The player's folder on disk, created when missing.</summary>
public sealed class DataFolder : IDataFolder
{
    public const string AppFolderName = "PenaltyDuel";
    public const string ProfilesFolderName = "profiles";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The per-user data folder of the system (XDG data home on Linux, local app data on Windows).</summary>
    public static string DefaultRoot()
    {
        var system = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(system)) system = System.IO.Path.Combine(Environment.CurrentDirectory, "data");
        return System.IO.Path.Combine(system, AppFolderName);
    }

    /// <summary>Where a profile keeps its files: the root itself for the player who named none.</summary>
    public static string ForProfile(string root, string? profile) =>
        profile == null ? root : System.IO.Path.Combine(root, ProfilesFolderName, profile);

    /// <summary>A profile name becomes a folder name, so it may not climb out of the data folder or hide.</summary>
    public static bool IsValidProfileName(string name) =>
        name.Length is > 0 and <= 40 && name[0] != '.' &&
        name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
