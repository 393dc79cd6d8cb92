using System.Collections;
using Penalty.Engine.Audio;

namespace Penalty.Game.Ui.Audio;

/// <summary>A linear volume fade over frame time, one step a frame; the first step runs at once and the last one
/// lands on the target exactly.</summary>
static class VolumeFade
{
    public static IEnumerator Run(AudioSource source, float from, float to, float duration, Func<float> deltaTime,
        Action? done = null)
    {
        if (duration <= 0) source.Volume = to;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += deltaTime();
            source.Volume = from + (to - from) * Math.Clamp(elapsed / duration, 0, 1);
            yield return null;
        }
        done?.Invoke();
    }
}
