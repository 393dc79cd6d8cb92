namespace Penalty.Engine;

/// <summary>The shape of a tween's progress over its duration. In-curves start slowly, out-curves end
/// slowly, in-out curves do both. Back overshoots (out) or winds up (in); bounce settles like a dropped ball.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
