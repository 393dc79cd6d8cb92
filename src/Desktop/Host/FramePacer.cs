using System.Diagnostics;

namespace Penalty.Desktop.Host;

/// <summary>
/// Keeps the loop near 60 frames a second by sleeping out what is left of each frame. With a display that really
/// waits on the swap nothing is left, so it does not sleep; it never spins.
/// </summary>
sealed class FramePacer
{
    public const double FramesPerSecond = 60;

    static readonly TimeSpan period = TimeSpan.FromSeconds(1 / FramesPerSecond);

    /// <summary>Further behind than this, the pacer stops catching up and counts from now.</summary>
    static readonly TimeSpan slack = period * 3;

    long last = Stopwatch.GetTimestamp();
    DateTime deadline = DateTime.UtcNow + period;

    /// <summary>Seconds since the previous call: how much time the next frame shows.</summary>
    public double Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait()
    {
        var left = deadline - DateTime.UtcNow;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
        deadline += period;
        if (DateTime.UtcNow - deadline > slack) deadline = DateTime.UtcNow + period;
    }

    /// <summary>After an idle stretch (minimised) the next frame shows no time jump and is not rushed.</summary>
    public void Restart()
    {
        last = Stopwatch.GetTimestamp();
        deadline = DateTime.UtcNow + period;
    }
}
