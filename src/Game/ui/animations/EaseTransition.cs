using System.Collections;
using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// Slides its element by <see cref="Offset"/> on play and back on reset. Each frame closes a share of the
/// remaining distance equal to the run's elapsed fraction, so the slide eases out; the run ends on its target,
/// since on slow frames the blend alone stops well short (a panel left half off the screen, and each slide back
/// and forth drifting further). The screen hears of it at 70% of the run.
/// </summary>
public sealed class EaseTransition : ScreenAnimations
{
    const double ReportAt = 0.7;

    public Vector2 Offset;
    public bool startsViaTrigger;
    public float animStartTime;
    public float animDuration;
    public UiRect? rect;
    public bool transit;
    public bool reverse;

    protected override void Start()
    {
        if (!startsViaTrigger) Invoke(PlayAnim, animStartTime);
        transit = false;
    }

    public override void PlayAnim()
    {
        rect ??= Node.Rect();
        reverse = false;
        if (transit) return;
        transit = true;
        StartRoutine(EaseLerp());
    }

    public override void ResetAnim()
    {
        rect ??= Node.Rect();
        reverse = true;
        if (!transit) return;
        transit = false;
        StartRoutine(EaseLerp());
    }

    public override void PlayAnim(Action callBack) => throw new NotImplementedException();

    public override void ResetAnim(Action callBack) => throw new NotImplementedException();

    IEnumerator EaseLerp()
    {
        var elapsed = 0f;
        var target = rect!.AnchoredPosition + Offset * (reverse ? -1 : 1);
        var reported = false;
        while (elapsed < animDuration)
        {
            var t = Math.Clamp(elapsed / animDuration, 0, 1);
            var current = rect.AnchoredPosition;
            rect.AnchoredPosition = current + (target - current) * t;
            elapsed += Time.DeltaTime;
            if (!reported && (double)elapsed >= ReportAt * animDuration)
            {
                reported = true;
                ReportCompletion();
            }
            yield return null;
        }
        rect.AnchoredPosition = target;
    }
}
