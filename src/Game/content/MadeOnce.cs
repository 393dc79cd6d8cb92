namespace Penalty.Game.Content;

/// <summary>
/// Painted pictures and built meshes, made once per key and kept for the run. Any thread may ask: the first to ask
/// for a key makes it, one asking for the same key meanwhile waits for that one, and askers of other keys go on, so
/// a stage prepared on the thread pool never holds up the game's thread for more than the part it needs. A making
/// that fails is forgotten, so the next asker tries again.
/// </summary>
public sealed class MadeOnce<TKey, TValue>(IEqualityComparer<TKey>? comparer = null) where TKey : notnull
{
    readonly Dictionary<TKey, Lazy<TValue>> made = new(comparer);

    public TValue Get(TKey key, Func<TKey, TValue> make)
    {
        Lazy<TValue>? entry;
        lock (made)
            if (!made.TryGetValue(key, out entry))
                made[key] = entry = new Lazy<TValue>(() => make(key), LazyThreadSafetyMode.ExecutionAndPublication);
        try
        {
            return entry.Value;
        }
        catch
        {
            lock (made)
                if (made.TryGetValue(key, out var now) && now == entry) made.Remove(key);
            throw;
        }
    }

    /// <summary>How many keys have been asked for.</summary>
    public int Count
    {
        get
        {
            lock (made) return made.Count;
        }
    }
}
