namespace Penalty.Engine;

/// <summary>One asset of the catalogue: a content file, or something made by code on first load.</summary>
sealed class AssetEntry(string name, string extension, string? filePath, Func<object>? create = null)
{
    public string Name { get; } = name;
    public string Extension { get; } = extension;
    public string? FilePath { get; } = filePath;
    public Func<object>? Create { get; } = create;

    public AssetSource Source() => new(Name, Extension, FilePath);
}
