using System.Collections;
using System.Numerics;

namespace Penalty.Game.Ui;

/// <summary>A pulse from <see cref="offScale"/> to <see cref="onScale"/> at half the duration and back, on play
/// and on reset alike.</summary>
public sealed class ToggleScaler : ScreenAnimations
{
    public Vector2 offScale, onScale;
    public float duration;

    public override void PlayAnim() => StartRoutine(Pulse());

    public override void PlayAnim(Action callBack) => StartRoutine(CallBackAfter(Pulse(), callBack));

    public override void ResetAnim() => PlayAnim();

    public override void ResetAnim(Action callBack) => PlayAnim(callBack);

    IEnumerator Pulse()
    {
        Node.LocalScale = new Vector3(offScale, 0);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var share = Math.Clamp(MathF.Sin(MathF.PI * elapsed / duration), 0, 1);
            Node.LocalScale = new Vector3(offScale + (onScale - offScale) * share, 0);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        Node.LocalScale = new Vector3(offScale, 0);
    }
}
