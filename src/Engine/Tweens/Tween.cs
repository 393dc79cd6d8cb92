namespace Penalty.Engine;

/// <summary>
/// Something that changes over time: a <see cref="Tweener{T}"/> of one value or a <see cref="Sequence"/> of
/// tweens. It waits its delay, plays its loops and completes; set it up with the fluent calls right after
/// creating it. A tween is advanced by the <see cref="TweenSystem"/>, or by the sequence that holds it.
/// </summary>
public abstract class Tween
{
    double elapsed;
    int loopsDone;
    bool started;

    /// <summary>What the tween works on, for <see cref="TweenSystem.Kill(object, bool)"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>A node whose destruction kills the tween.</summary>
    public Node? Link { get; internal set; }

    public double Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract double Duration { get; }

    /// <summary>The number of loops; -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public bool Unscaled { get; internal set; }
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds played, delay included.</summary>
    public double Elapsed => elapsed;

    /// <summary>The delay and every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + Duration * Loops;

    internal bool Nested { get; set; }
    internal long CreatedFrame { get; set; } = -1;

    public event Action? Completed;
    public event Action? Updated;

    /// <summary>Raised at the end of every loop.</summary>
    public event Action? StepCompleted;

    public event Action? Killed;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
        Killed?.Invoke();
    }

    /// <summary>Jumps to the end and completes; endless loops end with the one playing.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        var end = Loops < 0 ? Delay + Duration * (loopsDone + 1) : FullDuration;
        GotoTime(end, endless: Loops < 0);
    }

    /// <summary>A wait for routines that ends when the tween is complete or killed.</summary>
    public Wait WaitForCompletion() => Wait.While(() => IsActive);

    /// <summary>Plays <paramref name="seconds"/> more; true once the tween needs no more frames.</summary>
    internal bool Advance(double seconds)
    {
        if (IsPaused || !IsActive) return !IsActive;
        if (Link is { IsAlive: false })
        {
            Kill();
            return true;
        }
        elapsed += seconds;
        GotoTime(elapsed);
        return !IsActive;
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds from its start, delay included, moving
    /// backwards too (a sequence rewinding).</summary>
    internal void GotoTime(double time, bool endless = false)
    {
        var full = endless ? time : FullDuration;
        elapsed = Math.Clamp(time, 0, full);
        var position = elapsed - Delay;
        if (position < 0)
        {
            if (started) Render(0, 0);
            return;
        }
        if (!started)
        {
            started = true;
            Startup();
        }
        var duration = Duration;
        int loop;
        double local;
        if (duration <= 0)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 0;
        }
        else
        {
            loop = (int)Math.Min(Math.Floor(position / duration), int.MaxValue - 1);
            local = position - loop * duration;
            if (elapsed >= full && loop > 0 && local < 1e-12)
            {
                loop--;
                local = duration;
            }
        }
        while (loopsDone < loop)
        {
            Render(loopsDone, duration);
            StepCompleted?.Invoke();
            loopsDone++;
            LoopStarted(loopsDone);
        }
        Render(loop, duration <= 0 ? 0 : local);
        Updated?.Invoke();
        if (elapsed < full || IsComplete) return;
        IsComplete = true;
        StepCompleted?.Invoke();
        Completed?.Invoke();
    }

    /// <summary>Back to the start with every loop to play again (a sequence restarting its loop).</summary>
    internal virtual void Rewind()
    {
        if (started) Render(0, 0);
        elapsed = 0;
        loopsDone = 0;
        IsComplete = false;
    }

    /// <summary>Takes the start values, when the delay is over.</summary>
    protected virtual void Startup() { }

    /// <summary>Called when loop <paramref name="loop"/> (from 1) begins.</summary>
    protected virtual void LoopStarted(int loop) { }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="local"/> seconds into it
    /// (0..<see cref="Duration"/>; a zero-length tween is shown at its end).</summary>
    protected abstract void Render(int loop, double local);

    /// <summary>Where in one loop's 0..1 a yoyo tween is: odd loops run backwards.</summary>
    protected double LoopProgress(int loop, double local)
    {
        var duration = Duration;
        var t = duration <= 0 ? 1 : local / duration;
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - t : t;
    }
}
