namespace Penalty.Engine;

/// <summary>Files in the player's data folder, which the host names. Files there are named by a plain file name
/// only, so no name can reach outside the folder.</summary>
public static class DataFiles
{
    /// <summary>The full path of <paramref name="fileName"/> in <paramref name="folder"/>.</summary>
    /// <exception cref="ArgumentException">The name holds a folder separator, is empty or is "." or "..".</exception>
    public static string PathIn(string folder, string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." ||
            fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"Not a plain file name: '{fileName}'", nameof(fileName));
        return Path.Combine(Path.GetFullPath(folder), fileName);
    }

    /// <summary>Moves a damaged file out of the way, keeping it for inspection, and returns its new path. The
    /// kept copy is named with <paramref name="suffix"/> and, if that is taken, a number.</summary>
    public static string KeepAside(string path, string suffix = ".corrupt")
    {
        var target = path + suffix;
        for (var n = 2; File.Exists(target); n++) target = $"{path}{suffix}-{n}";
        File.Move(path, target);
        return target;
    }
}
