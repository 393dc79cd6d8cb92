using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Penalty.Engine.Ui;

/// <summary>
/// Interface texts by key, read from a JSON object of key to text (the game's table is named "Language"). A
/// text may hold variables written <c>{name}</c>, filled with named integers when it is asked for; a variable
/// that is not given stays as written. A missing key gives the key itself and one log line.
/// </summary>
public sealed class StringTable
{
    public const string LanguageName = "Language";

    readonly Dictionary<string, string> entries;
    readonly HashSet<string> reported = [];
    readonly Log? log;

    StringTable(string name, Dictionary<string, string> entries, Log? log)
    {
        Name = name;
        this.entries = entries;
        this.log = log;
    }

    public string Name { get; }
    public int Count => entries.Count;

    /// <summary>Reads a flat JSON object; entries whose value is not text are left out with a log line.</summary>
    public static StringTable FromJson(string name, string json, Log? log = null)
    {
        log ??= World.Current?.Log;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"String table {name}: expected an object of key to text");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.String) entries[p.Name] = p.Value.GetString()!;
            else log?.Warn($"String table {name}: \"{p.Name}\" is not text and was left out");
        }
        return new StringTable(name, entries, log);
    }

    public bool Contains(string key) => entries.ContainsKey(key);

    public string Get(string key)
    {
        if (entries.TryGetValue(key, out var text)) return text;
        lock (reported)
            if (reported.Add(key)) (log ?? World.Current?.Log)?.Warn($"String table {Name} has no \"{key}\"");
        return key;
    }

    public string Get(string key, params ReadOnlySpan<(string Name, long Value)> variables) =>
        Fill(Get(key), variables);

    /// <summary>Replaces each <c>{name}</c> with its value, written with invariant digits.</summary>
    public static string Fill(string text, params ReadOnlySpan<(string Name, long Value)> variables)
    {
        if (variables.IsEmpty || text.IndexOf('{') < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            var name = text.AsSpan(open + 1, close - open - 1);
            var found = false;
            foreach (var (n, v) in variables)
            {
                if (!name.SequenceEqual(n)) continue;
                sb.Append(v.ToString(CultureInfo.InvariantCulture));
                found = true;
                break;
            }
            if (!found) sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}
