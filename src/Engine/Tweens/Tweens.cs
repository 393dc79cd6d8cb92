using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>Makes tweens on the current world's <see cref="TweenSystem"/>. They play from the next frame with
/// the system's default ease (OutQuad) unless told otherwise.</summary>
public static class Tweens
{
    public static TweenSystem Current =>
        TweenSystem.Of(World.Current ?? throw new InvalidOperationException("No world is running"));

    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, double duration, TweenMath<T> math) =>
        Current.Add(new Tweener<T>(getter, setter, end, duration, math, Current.DefaultEase));

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector4);

    public static Tweener<Quaternion> To(
        Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Rotation);

    public static Tweener<SKColor> To(Func<SKColor> getter, Action<SKColor> setter, SKColor end, double duration) =>
        To(getter, setter, end, duration, TweenMaths.Color);

    /// <summary>Tweens only the alpha of a colour, to <paramref name="alpha"/> in 0..1.</summary>
    public static Tweener<float> FadeAlpha(
        Func<SKColor> getter, Action<SKColor> setter, float alpha, double duration) =>
        To(() => getter().Alpha / 255f, a => setter(getter().WithAlpha(TweenMaths.UnitChannel(a))),
            Math.Clamp(alpha, 0, 1), duration);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/> handed to
    /// <paramref name="onValue"/> each frame.</summary>
    public static Tweener<float> Value(float from, float to, double duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v => onValue(value = v), to, duration);
    }

    public static Sequence Sequence() => Current.Add(new Sequence());

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds, in real time unless
    /// <paramref name="unscaled"/> is false. Kill it to cancel.</summary>
    public static Tween DelayedCall(double delay, Action call, bool unscaled = true)
    {
        var tween = Current.Add(new Sequence());
        tween.AppendInterval(delay).AppendCallback(call).SetUnscaled(unscaled);
        return tween;
    }

    public static int Kill(object target, bool complete = false) => Current.Kill(target, complete);

    public static bool IsTweening(object target) => Current.IsTweening(target);
}
