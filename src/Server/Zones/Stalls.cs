namespace Penalty.Server.Zones;

/// <summary>
/// How long the server has been behind with its work: a tick is due <see cref="Period"/> after the last one ran, on
/// the clock's timers, which run on the same thread pool that reads the players' sockets. A tick that runs late
/// waited behind the rest of the server's work, and so did every message read in that time: past
/// <see cref="Slack"/>, the lateness is time in which the server could not have heard a player (its collector
/// stopping it, a pool backed up with a burst of requests, a machine that gave it no core). A wait that judges a
/// player by what the server has heard counts that time out.
/// </summary>
public sealed class Stalls : IDisposable
{
    /// <summary>How long after one tick the next is due.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    /// <summary>How late a tick may run before its lateness counts: the ordinary jitter of a busy pool.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(100);

    readonly TimeProvider clock;
    readonly ITimer timer;
    readonly Lock gate = new();
    readonly long slack;
    long due;
    long stalled;
    bool disposed;

    public Stalls(TimeProvider clock)
    {
        this.clock = clock;
        slack = Ticks(Slack);
        due = clock.GetTimestamp() + Ticks(Period);
        timer = clock.CreateTimer(_ => Tick(), null, Period, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The time the server has been behind since it started, a tick overdue now included, in the clock's
    /// time: the difference of two readings is how much of the time between them the server could not hear anyone
    /// in.</summary>
    public TimeSpan Total
    {
        get
        {
            lock (gate) return TimeSpan.FromSeconds((stalled + Late(clock.GetTimestamp())) / (double)clock.TimestampFrequency);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            timer.Dispose();
        }
    }

    void Tick()
    {
        lock (gate)
        {
            var now = clock.GetTimestamp();
            stalled += Late(now);
            due = now + Ticks(Period);
            if (!disposed) timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>How far past its slack the tick due now runs late.</summary>
    long Late(long now) => Math.Max(0, now - due - slack);

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);
}
