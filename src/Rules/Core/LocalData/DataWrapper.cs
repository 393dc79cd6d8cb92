namespace Penalty.Rules.Core;

/// <summary>The content of every local cache file: a version, a main value, and named extra texts.</summary>
public sealed class DataWrapper<T>
{
    /// <summary>The file's version; a load that expects another version treats the file as absent.</summary>
    public byte Version;
    /// <summary>The main value; absent in files that carry only extra texts.</summary>
    public T? Data;
    /// <summary>Named extra texts, kept in the order they were added.</summary>
    public OrderedDictionary<string, string?> OptionalData = [];

    /// <summary>The extra text under <paramref name="key"/>, or null when there is none.</summary>
    public string? GetValue(string key) => OptionalData is not null && OptionalData.TryGetValue(key, out var value)
        ? value
        : null;
}
