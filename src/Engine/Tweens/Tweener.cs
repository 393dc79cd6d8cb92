namespace Penalty.Engine;

/// <summary>Tweens one value from what <c>getter</c> reads when the delay ends to <see cref="End"/>, writing it
/// through the setter every frame.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly TweenMath<T> math;
    readonly double duration;
    Func<float, float>? curve;
    T start = default!;
    T change = default!;
    bool relative;
    bool fromSet;

    public Tweener(Func<T> getter, Action<T> setter, T end, double duration, TweenMath<T> math, Ease ease)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        this.duration = Math.Max(0, duration);
        End = end;
        Ease = ease;
    }

    public T End { get; private set; }
    public T Start => start;
    public Ease Ease { get; private set; }
    public override double Duration => duration;

    public Tweener<T> SetEase(Ease ease)
    {
        Ease = ease;
        curve = null;
        return this;
    }

    /// <summary>Eases by a curve of progress 0..1 (a <see cref="Curve"/>'s evaluate, for instance).</summary>
    public Tweener<T> SetEase(Func<float, float> progressCurve)
    {
        curve = progressCurve;
        return this;
    }

    /// <summary>Treats the end as a change from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    /// <summary>Starts from <paramref name="from"/> instead of the current value, written at once.</summary>
    public Tweener<T> From(T from)
    {
        start = from;
        fromSet = true;
        setter(from);
        return this;
    }

    protected override void Startup()
    {
        if (!fromSet) start = getter();
        if (relative) End = math.Add(start, End);
        change = math.Subtract(End, start);
    }

    protected override void Render(int loop, double local)
    {
        var t = (float)LoopProgress(loop, local);
        var eased = curve?.Invoke(t) ?? Easing.Evaluate(Ease, t);
        if (LoopType != LoopType.Incremental)
        {
            setter(math.Lerp(start, End, eased));
            return;
        }
        var from = start;
        for (var i = 0; i < loop; i++) from = math.Add(from, change);
        setter(math.Lerp(from, math.Add(from, change), eased));
    }
}
