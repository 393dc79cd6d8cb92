using System.Text.Json;
using System.Text.Json.Nodes;

namespace Penalty.Engine;

/// <summary>
/// Small values kept between runs by key: integers, floats and texts. A key holds one value; setting it with
/// another type replaces it, and reading it as another type gives the default. Changes are written by
/// <see cref="Save"/> to one JSON file in the data folder, atomically, with a section per type. A file that
/// cannot be read is kept aside and the settings start empty.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    const string Ints = "int", Floats = "float", Strings = "string";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly Log? log;
    bool dirty;

    /// <summary>Reads the settings kept in <paramref name="folder"/>, the player's data folder.</summary>
    public Settings(string folder, Log? log = null)
    {
        Directory.CreateDirectory(folder);
        path = DataFiles.PathIn(folder, FileName);
        this.log = log;
        Load();
    }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The file was there but did not read, so it was kept aside and these settings started empty.
    /// </summary>
    public bool StartedFromDamage { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the settings if anything changed since the last save.</summary>
    public void Save()
    {
        if (!dirty) return;
        var sections = new JsonObject
        {
            [Ints] = new JsonObject(),
            [Floats] = new JsonObject(),
            [Strings] = new JsonObject(),
        };
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var (section, node) = value switch
            {
                int i => (Ints, JsonValue.Create(i)),
                float f => (Floats, JsonValue.Create(f)),
                _ => (Strings, JsonValue.Create((string)value)),
            };
            sections[section]![key] = node;
        }
        AtomicFile.WriteText(path, sections.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        dirty = false;
    }

    /// <summary>Saves when the game is paused (it may never come back) and when it quits.</summary>
    public void SaveOn(World world)
    {
        world.PauseChanged += paused =>
        {
            if (paused) Save();
        };
        world.Quitting += Save;
    }

    void Set(string key, object value)
    {
        values[key] = value;
        dirty = true;
    }

    void Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadText(path);
        }
        catch (IOException e)
        {
            log?.Error($"Settings could not be read, starting empty: {e.Message}");
            return;
        }
        if (text == null) return;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("the file is not an object");
            ReadSection(root, Ints, v => v.GetValue<int>());
            ReadSection(root, Floats, v => v.GetValue<float>());
            ReadSection(root, Strings, v => v.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            StartedFromDamage = true;
            var kept = DataFiles.KeepAside(path);
            log?.Error($"Settings file is damaged ({e.Message}); kept as {Path.GetFileName(kept)}, starting empty");
        }
    }

    void ReadSection(JsonObject root, string name, Func<JsonValue, object> read)
    {
        if (root[name] is not JsonObject section) return;
        foreach (var (key, node) in section)
            values[key] = node is JsonValue value ? read(value) : throw new JsonException($"{name} {key} is no value");
    }
}
