namespace Penalty.Desktop.Rendering;

/// <summary>GL copies of engine objects, made on first use and dropped when unused for a while, so meshes and
/// pictures that the game has let go of free their GL memory too.</summary>
sealed class GpuCache<TKey, TValue>(Func<TValue> create, Action<TKey, TValue> upload, Func<TKey, int> version,
    Func<TValue, int> uploaded) : IDisposable
    where TKey : class
    where TValue : class, IDisposable
{
    /// <summary>Frames an unused entry is kept.</summary>
    const int KeepFrames = 600;

    readonly Dictionary<TKey, (TValue Value, long LastUsed)> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> stale = [];

    public int Count => entries.Count;

    public TValue Get(TKey key, long frame)
    {
        if (!entries.TryGetValue(key, out var entry)) entry = (create(), frame);
        if (uploaded(entry.Value) != version(key)) upload(key, entry.Value);
        entries[key] = (entry.Value, frame);
        return entry.Value;
    }

    /// <summary>Whether the key is on the device as it stands now.</summary>
    public bool IsCurrent(TKey key) => entries.TryGetValue(key, out var entry) && uploaded(entry.Value) == version(key);

    /// <summary>Drops what was last used more than <paramref name="keepFrames"/> frames before
    /// <paramref name="frame"/>.</summary>
    public void Evict(long frame, int keepFrames = KeepFrames)
    {
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > keepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            entries[key].Value.Dispose();
            entries.Remove(key);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Value.Dispose();
        entries.Clear();
    }
}
