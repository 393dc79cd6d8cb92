using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Tutorial;

/// <summary>Plays one of a part's named clips at a time; playing another stops the one before. A name it does not
/// know stops the running clip and plays nothing.</summary>
public sealed class TutorialAnimator : Component
{
    readonly Dictionary<string, TutorialClip> clips = [];
    Routine? running;

    public string? Current { get; private set; }

    public TutorialAnimator Clip(string name, TutorialClip clip)
    {
        clips[name] = clip;
        return this;
    }

    public void Play(string name)
    {
        StopRoutine(running);
        running = null;
        Current = null;
        if (!clips.TryGetValue(name, out var clip)) return;
        Current = name;
        clip.Apply(0);
        // A part that is hidden cannot run routines; it starts from the first pose when shown.
        if (IsActiveAndEnabled) running = StartRoutine(Run(clip));
    }

    IEnumerator Run(TutorialClip clip)
    {
        do
        {
            for (var t = 0f; t < clip.Seconds; t += Time.DeltaTime)
            {
                clip.Apply(Math.Clamp(t / clip.Seconds, 0, 1));
                yield return null;
            }
            clip.Apply(1);
            yield return null;
        }
        while (clip.Loop);
        Current = null;
    }
}
