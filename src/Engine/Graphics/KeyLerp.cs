namespace Penalty.Engine;

/// <summary>Reads a value between keys sorted by time, joined by straight lines and flat beyond the ends.</summary>
static class KeyLerp
{
    public static (float Time, T Value)[] Sorted<T>((float Time, T Value)[] keys, T fallback) =>
        keys.Length == 0 ? [(0, fallback)] : [.. keys.OrderBy(k => k.Time)];

    public static T Evaluate<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 > t0 ? lerp(v0, v1, (t - t0) / (t1 - t0)) : v1;
        }
        return keys[^1].Value;
    }
}
