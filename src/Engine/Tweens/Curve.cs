namespace Penalty.Engine;

/// <summary>A value over time drawn through keys. Between keys it follows each key's
/// <see cref="KeyInterpolation"/>; before the first and after the last it wraps by <see cref="PreWrap"/> and
/// <see cref="PostWrap"/>. A curve without keys is 0.</summary>
public sealed class Curve
{
    readonly Keyframe[] keys;

    public Curve(params Keyframe[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;
    public CurveWrap PreWrap { get; init; }
    public CurveWrap PostWrap { get; init; }

    public float StartTime => keys.Length == 0 ? 0 : keys[0].Time;
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;
    public float Length => EndTime - StartTime;

    /// <summary>A straight line from (t0, v0) to (t1, v1), held beyond.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending at rest.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>A smooth curve through points, each tangent the slope between its neighbours (flat at the
    /// ends).</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < sorted.Length - 1)
            {
                var (prev, next) = (sorted[i - 1], sorted[i + 1]);
                slope = next.Time == prev.Time ? 0 : (next.Value - prev.Value) / (next.Time - prev.Time);
            }
            keys[i] = new Keyframe(sorted[i].Time, sorted[i].Value, slope, slope);
        }
        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (keys.Length == 1) return keys[0].Value;
        time = Wrap(time);
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = Segment(time);
        return Interpolate(keys[i], keys[i + 1], time);
    }

    float Wrap(float time)
    {
        var length = Length;
        if (length <= 0) return time;
        var mode = time < StartTime ? PreWrap : time > EndTime ? PostWrap : CurveWrap.Clamp;
        var offset = time - StartTime;
        return mode switch
        {
            CurveWrap.Loop => StartTime + Repeat(offset, length),
            CurveWrap.PingPong => StartTime + length - MathF.Abs(Repeat(offset, 2 * length) - length),
            _ => time,
        };
    }

    static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/>.</summary>
    int Segment(float time)
    {
        int low = 0, high = keys.Length - 1;
        while (high - low > 1)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time <= time) low = mid;
            else high = mid;
        }
        return low;
    }

    static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var t = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant:
                return a.Value;
            case KeyInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * t;
        }
        // Cubic Hermite: tangents are per second, so they scale with the segment's length.
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutTangent +
            (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }
}
