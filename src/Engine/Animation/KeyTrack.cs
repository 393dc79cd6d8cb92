/*
 * Keeps keys sorted as they are added, so that sampling can scan forward to the first key at or
 * after the time.
 */
namespace Penalty.Engine;

/// <summary>Key poses of one channel in time order, eased from key to key and held beyond the ends.</summary>
public sealed class KeyTrack<T>
{
    readonly List<PoseKey<T>> keys = [];

    public IReadOnlyList<PoseKey<T>> Keys => keys;

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    public void Add(PoseKey<T> key)
    {
        // Stops at a strictly later key, so keys of equal time stay in the order added.
        var at = keys.FindIndex(k => k.Time > key.Time);
        keys.Insert(at < 0 ? keys.Count : at, key);
    }

    public T Evaluate(float time, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0) throw new InvalidOperationException("A key track needs a key");
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            // The later key's ease shapes the segment: between keys at 1 and 3, time 1.5 eases
            // 0.25.
            var span = b.Time - a.Time;
            return span <= 0 ? b.Value : lerp(a.Value, b.Value, Easing.Evaluate(b.Ease, (time - a.Time) / span));
        }
        return keys[^1].Value;
    }
}
