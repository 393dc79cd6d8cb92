using System.Globalization;

namespace Penalty.Testing;

/// <summary>A clock that moves only when told, with timers that fire as it passes them. Its local zone is ten hours
/// ahead of UTC, so code that mixes local and UTC times shows it. One made without a start begins at
/// <see cref="RunStart"/>.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>Names the instant a test run starts from, in ISO 8601 (2028-12-31T23:59:30Z): so that the run can be
    /// played at a day's, a week's or a year's end whenever it runs.</summary>
    public const string StartVariable = "PENALTY_TEST_NOW";

    static readonly TimeZoneInfo zone =
        TimeZoneInfo.CreateCustomTimeZone("Test+10", TimeSpan.FromHours(10), "Test+10", "Test+10");

    readonly Lock gate = new();
    readonly List<Timer> timers = [];
    DateTimeOffset now = start;
    long elapsedTicks;

    public ManualClock() : this(RunStart)
    {
    }

    /// <summary>Noon (UTC) of <see cref="RunStart"/>'s day: hours clear of a day's, a week's, a month's or a year's end,
    /// in UTC and in the clock's own zone, for a test that crosses none of them.</summary>
    public static DateTimeOffset RunDayNoon => new(RunStart.UtcDateTime.Date.AddHours(12), TimeSpan.Zero);

    /// <summary>The instant <see cref="StartVariable"/> names, else the wall clock's now.</summary>
    public static DateTimeOffset RunStart =>
        Environment.GetEnvironmentVariable(StartVariable) is { Length: > 0 } named
            ? DateTimeOffset.Parse(named, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal)
            : DateTimeOffset.UtcNow;

    /// <summary>The wall clock. Setting it moves only the date and time, not the timers or timestamps.</summary>
    public DateTimeOffset Now
    {
        get
        {
            lock (gate) return now;
        }
        set
        {
            lock (gate) now = value;
        }
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate) return elapsedTicks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing each timer due on the way at its moment.</summary>
    public void Advance(TimeSpan by)
    {
        long end;
        lock (gate) end = elapsedTicks + by.Ticks;
        while (true)
        {
            Timer? next;
            lock (gate)
            {
                next = timers.Where(t => t.DueAt <= end).OrderBy(t => t.DueAt).FirstOrDefault();
                if (next == null)
                {
                    now += TimeSpan.FromTicks(end - elapsedTicks);
                    elapsedTicks = end;
                    return;
                }
                now += TimeSpan.FromTicks(Math.Max(0, next.DueAt - elapsedTicks));
                elapsedTicks = Math.Max(elapsedTicks, next.DueAt);
                if (next.Period > 0) next.DueAt += next.Period;
                else timers.Remove(next);
            }
            next.Fire();
        }
    }

    sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueAt;
        public long Period;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = clock.elapsedTicks + dueTime.Ticks;
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock.timers.Add(this);
            }
            return true;
        }

        public void Dispose()
        {
            lock (clock.gate) clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
