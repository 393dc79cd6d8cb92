namespace Penalty.Engine;

/// <summary>
/// Every asset by name, case-insensitively. Content files are named by their path below the content folder
/// without extension ("Sprites/NonRetina/Loading/Splash") and by address: "Assets/" and that path, with or
/// without extension. Code may add assets of its own. A typed loader turns a file into an asset once; the
/// asset is then kept until <see cref="UnloadUnused"/> finds no loaded scene that asked for it.
/// Unknown names give none and a log line, never an exception.
/// </summary>
public sealed class AssetCatalog
{
    public const string AddressPrefix = "Assets/";

    readonly Dictionary<string, List<AssetEntry>> entries = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<Type, List<(Func<AssetSource, object?> Load, string[] Extensions)>> loaders = [];
    readonly Dictionary<(AssetEntry, Type), LoadedAsset> cache = [];
    readonly Dictionary<(AssetEntry, Type), Task<object?>> prepared = [];
    readonly Log? log;

    public AssetCatalog(Log? log = null)
    {
        this.log = log;
        Atlases = new AtlasSet(this, log);
        RegisterLoader(source => source.ReadAllText(), ".json", ".txt");
        RegisterLoader(source => source.ReadAllBytes());
    }

    /// <summary>The sprite atlases, from the content folder's atlas indexes and from code.</summary>
    public AtlasSet Atlases { get; }

    /// <summary>Names every file below <paramref name="root"/>; atlas indexes also become atlases. Returns how
    /// many files were added.</summary>
    public int AddFolder(string root)
    {
        if (!Directory.Exists(root))
        {
            log?.Warn($"No content folder at {root}");
            return 0;
        }
        var count = 0;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order())
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var extension = Path.GetExtension(relative).ToLowerInvariant();
            var name = relative[..^extension.Length];
            var entry = new AssetEntry(name, extension, file);
            Add(name, entry);
            Add(AddressPrefix + name, entry);
            if (extension.Length > 0) Add(AddressPrefix + relative, entry);
            Atlases.AddIfIndex(relative, file);
            count++;
        }
        return count;
    }

    /// <summary>An asset made by code the first time it is loaded, under a name or an address.</summary>
    public void Register<T>(string name, Func<T> create) where T : class =>
        Add(Normalize(name), new AssetEntry(Normalize(name), "", null, create));

    /// <summary>How files become assets of type <typeparamref name="T"/>; with extensions, only such files.
    /// A loader may give null for a file it does not take. The last loader registered is tried first.</summary>
    public void RegisterLoader<T>(Func<AssetSource, T?> loader, params string[] extensions) where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var list)) loaders[typeof(T)] = list = [];
        list.Insert(0, (loader, [.. extensions.Select(e => e.ToLowerInvariant())]));
    }

    public bool Contains(string name) => entries.ContainsKey(Normalize(name));

    /// <summary>The names below a folder, like "Textures/Ball/", in order; addresses are not repeated.</summary>
    public IEnumerable<string> NamesUnder(string folder)
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        return entries.Values.SelectMany(list => list).Select(e => e.Name).Distinct(StringComparer.OrdinalIgnoreCase)
            .Where(n => n.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal);
    }

    /// <summary>The asset of that name and type, or none (logged) when there is no such asset.</summary>
    public T? Load<T>(string name) where T : class
    {
        var entry = Find<T>(Normalize(name), out var error);
        var asset = entry == null ? null : LoadEntry<T>(entry, entry.Source(), name, out error);
        if (asset == null) log?.Warn(error!);
        return asset;
    }

    /// <summary>Loads in the background: the file is read off the main thread and turned into the asset on it,
    /// a frame or more later. The request fails when the name is unknown or the file cannot be loaded.</summary>
    public AssetRequest<T> LoadAsync<T>(string address) where T : class
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running");
        var request = new AssetRequest<T>(address);
        var entry = Find<T>(Normalize(address), out var missing);
        if (entry == null)
        {
            world.MainThread.Enqueue(() => request.Fail(missing!));
            return request;
        }
        Task.Run(() =>
        {
            string? error = null;
            AssetSource? source = null;
            try
            {
                source = entry.Source().Preloaded();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"Asset {address} could not be read: {e.Message}";
            }
            world.MainThread.Enqueue(() =>
            {
                var asset = source == null ? null : LoadEntry<T>(entry, source, address, out error);
                if (asset != null) request.Succeed(asset);
                else request.Fail(error!);
            });
        });
        return request;
    }

    /// <summary>Makes an asset on the thread pool, reading its file and turning it into the asset there, so that
    /// the first <see cref="Load{T}"/> of it on the main thread finds it made: for pictures that are slow to paint,
    /// asked for ahead of the scene that shows them. Only for assets whose making needs nothing of the main thread;
    /// an unknown name, or one loaded already, starts nothing. A made asset waits for its first load, however many
    /// scenes come and go before it.</summary>
    /// <param name="then">More work on the asset made, on the same thread (a picture's raster at the size it will be
    /// drawn at); it runs only where this call starts the making, and its failure leaves the asset made.</param>
    public Task Prepare<T>(string name, Action<T>? then = null) where T : class
    {
        var entry = Find<T>(Normalize(name), out _);
        if (entry == null || cache.ContainsKey((entry, typeof(T)))) return Task.CompletedTask;
        if (prepared.TryGetValue((entry, typeof(T)), out var running)) return running;
        var making = Task.Run(() =>
        {
            var made = entry.Create != null ? entry.Create() : LoadFrom<T>(entry.Source().Preloaded());
            if (then != null && made is T asset)
            {
                try
                {
                    then(asset);
                }
                catch (Exception)
                {
                    // Only a head start: what it did not make is made when the asset is first drawn.
                }
            }
            return made;
        });
        prepared[(entry, typeof(T))] = making;
        return making;
    }

    /// <summary>Forgets the assets that only scenes no longer loaded asked for, so they can be freed; returns
    /// how many. Assets asked for while no scene was active stay.</summary>
    public int UnloadUnused()
    {
        var unused = cache.Where(p => !p.Value.IsHeld).Select(p => p.Key).ToArray();
        foreach (var key in unused) cache.Remove(key);
        return unused.Length;
    }

    /// <summary>Forgets one asset, whoever asked for it.</summary>
    public void Release(string name)
    {
        if (!entries.TryGetValue(Normalize(name), out var list)) return;
        foreach (var key in cache.Keys.Where(k => list.Contains(k.Item1)).ToArray()) cache.Remove(key);
    }

    /// <summary>How many assets are kept loaded.</summary>
    public int LoadedCount => cache.Count;

    T? LoadEntry<T>(AssetEntry entry, AssetSource source, string name, out string? error) where T : class
    {
        error = null;
        if (cache.TryGetValue((entry, typeof(T)), out var loaded)) return (T)loaded.Touch(World.Current);
        T? asset;
        try
        {
            // One made ahead is taken, waited for if it is still being made; one that failed is made again here.
            asset = (prepared.Remove((entry, typeof(T)), out var making) ? Taken(making) : null) as T
                ?? (entry.Create != null ? entry.Create() as T : LoadFrom<T>(source));
        }
        catch (Exception e)
        {
            // A damaged file must not take the game down; the caller hears of it as a missing asset.
            error = $"Asset {name} could not be loaded: {e.Message}";
            return null;
        }
        if (asset == null)
        {
            error = $"Asset {name} cannot be loaded as {typeof(T).Name}";
            return null;
        }
        return Keep(entry, asset);
    }

    static object? Taken(Task<object?> making)
    {
        try
        {
            return making.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    T Keep<T>(AssetEntry entry, T asset) where T : class
    {
        var loaded = new LoadedAsset(asset);
        loaded.Touch(World.Current);
        cache[(entry, typeof(T))] = loaded;
        return asset;
    }

    /// <summary>The first entry of that name that is loaded, or can be loaded, as <typeparamref name="T"/>.
    /// </summary>
    AssetEntry? Find<T>(string key, out string? error)
    {
        error = null;
        if (!entries.TryGetValue(key, out var list))
        {
            error = $"Asset not found: {key}";
            return null;
        }
        foreach (var entry in list)
            if (entry.Create != null || cache.ContainsKey((entry, typeof(T))) || HasLoader<T>(entry.Extension))
                return entry;
        error = $"Asset {key} cannot be loaded as {typeof(T).Name}";
        return null;
    }

    bool HasLoader<T>(string extension) =>
        loaders.TryGetValue(typeof(T), out var list) &&
        list.Any(l => l.Extensions.Length == 0 || l.Extensions.Contains(extension));

    T? LoadFrom<T>(AssetSource source) where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var list)) return null;
        foreach (var (load, extensions) in list)
            if ((extensions.Length == 0 || extensions.Contains(source.Extension)) && load(source) is T asset)
                return asset;
        return null;
    }

    void Add(string key, AssetEntry entry)
    {
        if (!entries.TryGetValue(key, out var list)) entries[key] = list = [];
        list.Add(entry);
    }

    static string Normalize(string name) => name.Replace('\\', '/').TrimStart('/');
}
