using System.Text;

namespace Penalty.Engine;

/// <summary>What a loader reads an asset from: a content file, or its bytes already read off the main thread.</summary>
public sealed class AssetSource
{
    readonly byte[]? bytes;

    internal AssetSource(string name, string extension, string? filePath, byte[]? bytes = null)
    {
        Name = name;
        Extension = extension;
        FilePath = filePath;
        this.bytes = bytes;
    }

    /// <summary>The catalogue name, like "Sprites/NonRetina/Loading/Splash".</summary>
    public string Name { get; }

    /// <summary>The file's extension in lower case with its dot (".svg"), or empty.</summary>
    public string Extension { get; }

    /// <summary>The file on disk; none for sources made in memory.</summary>
    public string? FilePath { get; }

    public static AssetSource FromBytes(string name, string extension, byte[] contents) =>
        new(name, extension.ToLowerInvariant(), null, contents);

    public byte[] ReadAllBytes() => bytes ?? File.ReadAllBytes(FilePath!);

    public string ReadAllText() => Encoding.UTF8.GetString(ReadAllBytes());

    public Stream OpenRead() => bytes != null ? new MemoryStream(bytes, writable: false) : File.OpenRead(FilePath!);

    /// <summary>The same source with its contents in memory, for loading on the main thread without waiting on
    /// the disk.</summary>
    internal AssetSource Preloaded() => bytes != null || FilePath == null ? this : new(Name, Extension, FilePath,
        File.ReadAllBytes(FilePath));

    public override string ToString() => Name + Extension;
}
