using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Penalty.Services.RemoteConfig;

/// <summary>
/// Remote configuration served by our game server. A fetch asks the server for its values unless the last one
/// is younger than the expiry asked for; fetched and active values are kept in a file of the data folder, so a
/// run without a connection keeps what an earlier one fetched. Without a server every fetch fails. Once closed,
/// as the game quits, a fetch still under way writes nothing more to the data folder.
/// </summary>
public sealed class ServerRemoteConfig : IRemoteConfig, IDisposable
{
    public const string FileName = "remote_config.json";

    /// <summary>Where the server serves the values, from its base address.</summary>
    public const string Route = "config/remote";

    const string FetchedAt = "fetched_at", Fetched = "fetched", Active = "active";

    readonly HttpClient? http;
    readonly Func<Uri?> server;
    readonly string path;
    readonly TimeProvider clock;
    readonly Lock gate = new();
    Dictionary<string, string> defaults = [];
    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];
    DateTimeOffset? fetchedAt;
    bool closed;

    /// <param name="server">The server's base address; none plays without one.</param>
    public ServerRemoteConfig(HttpClient http, Uri? server, string dataFolder, TimeProvider? clock = null)
        : this(http, () => server, dataFolder, clock)
    {
    }

    /// <param name="server">The server's base address as it is at the time of a fetch, asked on the thread that
    /// fetches: a server that moves or goes after the start is followed. None fetches from no server.</param>
    public ServerRemoteConfig(HttpClient http, Func<Uri?> server, string dataFolder, TimeProvider? clock = null)
    {
        this.http = http;
        this.server = server;
        path = Path.Combine(dataFolder, FileName);
        this.clock = clock ?? TimeProvider.System;
        Load();
    }

    /// <summary>Requests sent to the server so far.</summary>
    public int Requests { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values) => Task.Run(() =>
    {
        var texts = values.ToDictionary(p => p.Key, p => Text(p.Value));
        lock (gate) defaults = texts;
    });

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var endpoint = server() is { } at ? new Uri(at, Route) : null;
        await Task.Yield();
        lock (gate)
            if (fetchedAt is { } last && clock.GetUtcNow() - last < cacheExpiration) return;
        if (http == null || endpoint == null) throw new HttpRequestException("No game server to fetch from");
        Requests++;
        using var response = await http.GetAsync(endpoint).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        var values = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The configuration is no object");
        lock (gate)
        {
            fetched = values.ToDictionary(p => p.Key, p => p.Value is JsonValue v ? Text(v) : p.Value?.ToJsonString() ?? "");
            fetchedAt = clock.GetUtcNow();
            Save();
        }
    }

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched.Count == active.Count && !fetched.Except(active).Any()) return false;
            active = new Dictionary<string, string>(fetched);
            Save();
            return true;
        }
    });

    public ConfigValue GetValue(string key)
    {
        lock (gate)
            return new ConfigValue(active.TryGetValue(key, out var v) ? v : defaults.GetValueOrDefault(key));
    }

    static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v => v.ToJsonString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    void Load()
    {
        try
        {
            if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root) return;
            fetched = Section(root[Fetched]);
            active = Section(root[Active]);
            if (root[FetchedAt] is JsonValue at && at.TryGetValue<long>(out var ms))
                fetchedAt = DateTimeOffset.FromUnixTimeMilliseconds(ms);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A file that does not read is as good as none: the next fetch writes it anew.
            fetched = [];
            active = [];
        }
    }

    static Dictionary<string, string> Section(JsonNode? node) => node is JsonObject o
        ? o.ToDictionary(p => p.Key, p => p.Value is JsonValue v ? Text(v) : "")
        : [];

    /// <summary>Stops writing: a save under way ends first, and none follows.</summary>
    public void Dispose()
    {
        lock (gate) closed = true;
    }

    void Save()
    {
        if (closed) return;
        var root = new JsonObject
        {
            [FetchedAt] = fetchedAt?.ToUnixTimeMilliseconds(),
            [Fetched] = new JsonObject(fetched.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            [Active] = new JsonObject(active.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, root.ToJsonString());
        File.Move(temporary, path, overwrite: true);
    }
}
