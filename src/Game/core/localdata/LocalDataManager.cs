using System.Globalization;
using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>
/// Reads and writes the cache files of the data folder, each a <see cref="DataWrapper{T}"/> in JSON. A file that
/// cannot be read as one is logged, set aside under a ".bad-" name for inspection, and treated as absent, so a
/// damaged file never stops the game from starting and is never overwritten by the next save.
/// </summary>
public sealed class LocalDataManager(string dataFolder, Log log, TimeProvider clock)
{
    public const string BadFileMarker = ".bad-";

    string GetFilePath(string fileName) => DataFiles.PathIn(dataFolder, fileName);

    /// <summary>Replaces the file whole; on failure logs it, keeps the old file and returns false.</summary>
    public bool SaveData<T>(string fileName, DataWrapper<T> dataWrapper)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            AtomicFile.Write(GetFilePath(fileName), Json.WriteUtf8(dataWrapper));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{fileName} could not be saved, the old copy stays: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the data folder holds the file, usable or not.</summary>
    public bool Has(string fileName) => File.Exists(GetFilePath(fileName));

    /// <summary>
    /// The file's wrapper, or null when the file is missing, unreadable, of another version, or lacks one of
    /// <paramref name="expectedKeys"/> (checked in order).
    /// </summary>
    public DataWrapper<T>? LoadData<T>(string fileName, byte expectedVersion, IReadOnlyList<string>? expectedKeys)
    {
        var wrapper = Read<T>(fileName);
        if (wrapper is null) return null;
        if (wrapper.Version != expectedVersion)
        {
            log.Error("Version mismatch!");
            return null;
        }
        foreach (var key in expectedKeys ?? [])
            if (GetValue(wrapper, key) is null) return null;
        return wrapper;
    }

    /// <summary>The optional text under <paramref name="key"/> of the file, read without a version check.</summary>
    public string? GetOptionalDataValue<T>(string fileName, string key)
    {
        var wrapper = Read<T>(fileName);
        return wrapper is null ? null : GetValue(wrapper, key);
    }

    /// <summary>The optional text under <paramref name="key"/>; a missing one is logged and gives null.</summary>
    public string? GetValue<T>(DataWrapper<T> wrapper, string key)
    {
        var value = wrapper.GetValue(key);
        if (value is null) log.Error("Key '" + key + "' not found in optional data.");
        return value;
    }

    /// <summary>Logs why a file's content is unusable and moves it aside, so that nothing overwrites it.</summary>
    public void SetAside(string fileName, string reason)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var suffix = BadFileMarker + stamp;
        log.Error($"{fileName} is damaged ({reason}); it is kept aside with the suffix {suffix}");
        try
        {
            DataFiles.KeepAside(GetFilePath(fileName), suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{fileName} could not be set aside: {e.Message}");
        }
    }

    DataWrapper<T>? Read<T>(string fileName)
    {
        var path = GetFilePath(fileName);
        if (!File.Exists(path))
        {
            log.Error(fileName + " file not found!");
            return null;
        }
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not set aside: the file may be fine and only out of reach for now.
            log.Error($"{fileName} could not be read: {e.Message}");
            return null;
        }
        try
        {
            var wrapper = Json.Read<DataWrapper<T>>(content);
            if (wrapper is not null) return wrapper;
            SetAside(fileName, "it holds no record");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            SetAside(fileName, e.Message);
        }
        return null;
    }
}
