using System.Collections;

namespace Penalty.Game.Ui;

/// <summary>
/// The shared run of the play-and-reset scripts: the start state, then each frame the progress grows by the
/// frame time over the duration and the blend is applied at it (clamped), the first blend at once; the end state
/// is applied exactly at the end. A duration of 0 reaches the end within one frame.
/// </summary>
public abstract class ProgressAnimation : ScreenAnimations
{
    public override void PlayAnim() => StartRoutine(Play());

    public override void PlayAnim(Action callBack) => StartRoutine(CallBackAfter(Play(), callBack));

    public override void ResetAnim() => StartRoutine(Reset());

    public override void ResetAnim(Action callBack) => StartRoutine(CallBackAfter(Reset(), callBack));

    /// <summary>Readies the play and returns its run; what must happen before the run starts happens here.</summary>
    protected abstract IEnumerator Play();

    protected abstract IEnumerator Reset();

    protected IEnumerator Progress(float duration, Action<float> blend)
    {
        var p = 0f;
        while (p < 1)
        {
            p += Time.DeltaTime / duration;
            blend(Math.Clamp(p, 0, 1));
            yield return null;
        }
    }
}
