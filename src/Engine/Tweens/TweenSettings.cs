namespace Penalty.Engine;

/// <summary>The fluent set-up of any tween; each call returns the tween as its own type.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, double seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Plays in real time, unaffected by the time scale (menus while the game is slowed).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>What the tween works on, for killing by target.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="node"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, Node? node) where T : Tween
    {
        tween.Link = node;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.StepCompleted += action;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.Killed += action;
        return tween;
    }
}
