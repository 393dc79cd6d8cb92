using System.Diagnostics;

namespace Penalty.Desktop.Host;

/// <summary>
/// Keeps the loop at the game's target frame rate by sleeping out what is left of each frame. With a display that
/// really waits on the swap nothing is left, so it does not sleep; it never spins. A rate of 0 or less does not
/// pace at all.
/// </summary>
sealed class FramePacer
{
    /// <summary>Further behind than this many frames, the pacer stops catching up and counts from now.</summary>
    const int SlackFrames = 3;

    long last = Stopwatch.GetTimestamp();
    int rate;
    TimeSpan period;
    DateTime deadline;

    public FramePacer(int framesPerSecond) => SetRate(framesPerSecond);

    /// <summary>Seconds since the previous call: how much time the next frame shows.</summary>
    public double Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }

    /// <summary>Sleeps until the next frame is due at <paramref name="framesPerSecond"/>, which the game may change
    /// between frames.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond != rate) SetRate(framesPerSecond);
        if (period == TimeSpan.Zero) return;
        var left = deadline - DateTime.UtcNow;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
        deadline += period;
        if (DateTime.UtcNow - deadline > period * SlackFrames) deadline = DateTime.UtcNow + period;
    }

    /// <summary>After an idle stretch (minimised) the next frame shows no time jump and is not rushed.</summary>
    public void Restart()
    {
        last = Stopwatch.GetTimestamp();
        deadline = DateTime.UtcNow + period;
    }

    void SetRate(int framesPerSecond)
    {
        rate = framesPerSecond;
        period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        deadline = DateTime.UtcNow + period;
    }
}
