namespace Penalty.Server.Pictures;

/// <summary>
/// Profile pictures as files: one folder per kind ("user-profile-images", "bot-profile-names"), one file per key.
/// Keys come from outside, so a key is taken only when it is plain letters, digits and a few marks and the path it
/// makes stays inside its folder; anything else is no picture at all.
/// </summary>
public sealed class PictureStore(string folder)
{
    public const string FolderName = "pictures";
    public const string Players = "user-profile-images";
    public const string Bots = "bot-profile-names";
    public const int MaxBytes = 512 * 1024;
    const int MaxKeyLength = 64;

    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF];
    static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public static bool IsKind(string kind) => kind is Players or Bots;

    /// <summary>A JPEG or PNG by its first bytes, no larger than a profile picture may be.</summary>
    public static bool IsPicture(byte[]? bytes) =>
        bytes is { Length: > 0 and <= MaxBytes } && (bytes.AsSpan().StartsWith(Jpeg) || bytes.AsSpan().StartsWith(Png));

    public byte[]? Read(string kind, string key) =>
        PathOf(kind, key) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Keeps the picture, replacing the one before; false for a key or body that is refused.</summary>
    public bool Write(string kind, string key, byte[] body)
    {
        if (PathOf(kind, key) is not { } path || !IsPicture(body)) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, body);
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    public void Delete(string kind, string key)
    {
        if (PathOf(kind, key) is { } path) File.Delete(path);
    }

    /// <summary>The file of a key, or null when the key is refused.</summary>
    public string? PathOf(string kind, string key)
    {
        if (!IsKind(kind) || key.Length is 0 or > MaxKeyLength || key[0] == '.' ||
            !key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or ' '))
            return null;
        var root = Path.GetFullPath(Path.Combine(folder, kind)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, key));
        return path.StartsWith(root, StringComparison.Ordinal) && !path.EndsWith(".tmp", StringComparison.Ordinal)
            ? path
            : null;
    }
}
