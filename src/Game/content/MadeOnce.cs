namespace Penalty.Game.Content;

/// <summary>
/// Painted pictures and built meshes, made once per key and shared. Any thread may ask: the first to ask for a key
/// makes it, one asking for the same key meanwhile waits for that one, and askers of other keys go on, so a stage
/// prepared on the thread pool never holds up the game's thread for more than the part it needs. A making that
/// fails is forgotten, so the next asker tries again.
/// </summary>
/// <remarks>By default everything made is kept for the run. With <c>keepLast</c> only the last that many keys
/// asked for are kept for sure; an older one is kept while something still holds what was made for it (and is then
/// handed out again), and made anew once it has been let go.</remarks>
public sealed class MadeOnce<TKey, TValue>(IEqualityComparer<TKey>? comparer = null, int keepLast = 0)
    where TKey : notnull
    where TValue : class
{
    readonly Dictionary<TKey, Lazy<TValue>> made = new(comparer);
    readonly Dictionary<TKey, WeakReference<TValue>> letGo = new(comparer);
    readonly List<TKey> recent = [];
    readonly IEqualityComparer<TKey> keys = comparer ?? EqualityComparer<TKey>.Default;

    public TValue Get(TKey key, Func<TKey, TValue> make)
    {
        Lazy<TValue>? entry;
        lock (made)
        {
            if (!made.TryGetValue(key, out entry))
            {
                entry = letGo.Remove(key, out var held) && held.TryGetTarget(out var alive)
                    ? new Lazy<TValue>(alive)
                    : new Lazy<TValue>(() => make(key), LazyThreadSafetyMode.ExecutionAndPublication);
                made[key] = entry;
            }
            Touch(key);
        }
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

    /// <summary>How many keys are kept for sure.</summary>
    public int Count
    {
        get
        {
            lock (made) return made.Count;
        }
    }

    /// <summary>Moves the key to the front of those asked for lately and lets go of the oldest beyond the limit.
    /// </summary>
    void Touch(TKey key)
    {
        if (keepLast <= 0) return;
        var at = recent.FindIndex(k => keys.Equals(k, key));
        if (at >= 0) recent.RemoveAt(at);
        recent.Add(key);
        while (recent.Count > keepLast)
        {
            var oldest = recent[0];
            // One still being made stays until a later ask finds it done.
            if (made.TryGetValue(oldest, out var entry) && !entry.IsValueCreated) break;
            recent.RemoveAt(0);
            if (entry == null) continue;
            made.Remove(oldest);
            letGo[oldest] = new WeakReference<TValue>(entry.Value);
        }
        if (letGo.Count > keepLast * 4)
            foreach (var gone in letGo.Where(p => !p.Value.TryGetTarget(out _)).Select(p => p.Key).ToArray())
                letGo.Remove(gone);
    }
}
