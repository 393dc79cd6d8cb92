using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>One step of the bag show: <see cref="Fire"/> starts it, <see cref="Reset"/> cuts it short. Reset never
/// cancels what Fire scheduled: a waiting trigger, function or sound still happens.</summary>
public interface IBagAnimationComponent
{
    void Fire();

    void Reset();
}

/// <summary>Runs the show's delayed steps on the main thread. They belong to the show's component, so they end with
/// its scene rather than outlive it.</summary>
public interface IBagStepClock
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="milliseconds"/>; at once for 0.</summary>
    void After(int milliseconds, Action action);
}

/// <summary>Step delays are whole milliseconds: seconds times 1000, cut toward zero.</summary>
public static class BagDelay
{
    public static int Of(float seconds) => (int)(seconds * 1000);
}

/// <summary>Sets an animator trigger after a delay, every time or only the first time; a reset sends "SKIP".
/// </summary>
public sealed class TriggerAnimation(IBagStepClock clock, Animator? animator, string trigger, int delay, bool repeat)
    : IBagAnimationComponent
{
    public const string Skip = "SKIP";

    public bool hasPlayed { get; private set; }

    public void Fire()
    {
        animator?.ResetTrigger(Skip);
        clock.After(delay, () =>
        {
            if (!repeat && hasPlayed) return;
            animator?.SetTrigger(trigger);
            hasPlayed = true;
        });
    }

    public void Reset()
    {
        animator?.SetTrigger(Skip);
        animator?.ResetTrigger(trigger);
    }
}

public sealed class ParticleSystemAnimation(ParticleSystem? particles) : IBagAnimationComponent
{
    public void Fire() => particles?.Play();

    public void Reset() => particles?.Stop();
}

public sealed class FunctionTriggerAnimation(IBagStepClock clock, Action action, int delay) : IBagAnimationComponent
{
    public void Fire() => clock.After(delay, action);

    public void Reset()
    {
    }
}

public sealed class BagAudioAnimationComponent(IBagStepClock clock, BagAnimationAudio? audio,
    BagAnimationAudio.BagAudio sound, int delay) : IBagAnimationComponent
{
    public void Fire() => clock.After(delay, () => audio?.StartAudio(sound));

    public void Reset()
    {
    }
}

/// <summary>Whether a card timeline's delayed start from the beginning may still play; shared by every timeline
/// step of one show, so a skip by any step cancels the start that another step has waiting.</summary>
public sealed class TimelineGate
{
    public bool play { get; set; }
}

/// <summary>
/// Plays the newest card's reveal timeline after a delay, and on a reset jumps it to its next skip point, once per
/// point, when it has not got there yet. A skip before the delayed start cancels that start: the card then plays
/// from the skip point only.
/// </summary>
public sealed class TimeLineAnimation : IBagAnimationComponent
{
    readonly IBagStepClock clock;
    readonly Func<TimelinePlayer?> newest;
    readonly TimelineGate gate;
    readonly IReadOnlyList<float> timeSkip;

    public TimeLineAnimation(IBagStepClock clock, Func<TimelinePlayer?> newest, TimelineGate gate, float initialDelay,
        IReadOnlyList<float> timeSkip)
    {
        this.clock = clock;
        this.newest = newest;
        this.gate = gate;
        this.timeSkip = timeSkip;
        this.initialDelay = BagDelay.Of(initialDelay);
        GameLog.Info("Initial Delay: " + initialDelay);
        gate.play = true;
    }

    public TimelinePlayer? playable { get; private set; }
    public int iterator { get; private set; }
    public int initialDelay { get; }

    public void Fire()
    {
        gate.play = true;
        clock.After(initialDelay, () =>
        {
            iterator = 0;
            playable = newest();
            if (playable is not null) PlayAnimation(0);
        });
    }

    public void Reset()
    {
        playable ??= newest();
        if (playable is null) return;
        gate.play = false;
        if (timeSkip.Count == 0)
        {
            playable.Pause();
            playable = null;
            return;
        }
        if (iterator < timeSkip.Count && playable.Position < timeSkip[iterator]) PlayAnimation(timeSkip[iterator++]);
    }

    void PlayAnimation(double time)
    {
        if (time == 0 && !gate.play || playable is null) return;
        playable.Node.Parent?.SetActive(true);
        playable.Seek(time);
        playable.Play();
    }
}
