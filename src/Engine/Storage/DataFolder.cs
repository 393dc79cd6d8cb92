namespace Penalty.Engine;

/// <summary>
/// The folder where the game keeps its own files (settings, accounts, logs), given by the host. Files are
/// named by a plain file name only, so no name can reach outside the folder.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The full path of <paramref name="fileName"/> in the folder.</summary>
    /// <exception cref="ArgumentException">The name holds a folder separator, is empty or is "." or "..".</exception>
    public string File(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." ||
            fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"Not a plain file name: '{fileName}'", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>Moves a damaged file out of the way, keeping it for inspection, and returns its new name. The
    /// kept copy is named with <paramref name="suffix"/> and, if that is taken, a number.</summary>
    public static string KeepAside(string path, string suffix = ".corrupt")
    {
        var target = path + suffix;
        for (var n = 2; System.IO.File.Exists(target); n++) target = $"{path}{suffix}-{n}";
        System.IO.File.Move(path, target);
        return target;
    }
}
