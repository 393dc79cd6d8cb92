using System.Diagnostics;

namespace Penalty.Testing;

/// <summary>A clock that runs at the machine's pace from an instant of the test's choosing, with real timers: for a
/// server and a game that answer in real time but must not see the day change under a test, as they would from
/// the wall clock a little before midnight.</summary>
public sealed class RunningClock(DateTimeOffset start) : TimeProvider
{
    readonly long started = Stopwatch.GetTimestamp();

    /// <summary>Starts at <see cref="ManualClock.RunDayNoon"/>: hours clear of every day's end.</summary>
    public static RunningClock AtRunDayNoon() => new(ManualClock.RunDayNoon);

    public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(started);
}
