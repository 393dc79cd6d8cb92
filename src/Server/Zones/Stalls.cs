namespace Penalty.Server.Zones;

/// <summary>
/// How long the server has been behind with its work: while someone reads <see cref="Total"/>, a tick is due
/// <see cref="Period"/> after the last one ran, on the clock's timers, which run on the same thread pool that reads
/// the players' sockets. A tick that runs late waited behind the rest of the server's work, and so did every
/// message read meanwhile, each of them several times over on its way from the socket: past <see cref="Slack"/>,
/// the whole stretch since the last tick is time in which the server may not have heard a player (its collector
/// stopping it, a pool backed up with a burst of requests, a machine that gave it no core). A wait that judges a
/// player by what the server has heard counts that time out, and so runs only while the server keeps up.
/// </summary>
public sealed class Stalls : IDisposable
{
    /// <summary>How long after one tick the next is due.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    /// <summary>How late a tick may run before its lateness counts: the ordinary jitter of a busy pool.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(100);

    /// <summary>How long the ticks go on after the last reading, well past any wait that reads it at its start and
    /// its end; then they rest until the next reading.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(1);

    readonly TimeProvider clock;
    readonly ITimer timer;
    readonly Lock gate = new();
    long due, lastTick, stalled, lastRead;
    bool ticking, disposed;

    public Stalls(TimeProvider clock)
    {
        this.clock = clock;
        timer = clock.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The time the server has been behind, a tick overdue now included, in the clock's time: the
    /// difference of two readings is how much of the time between them the server could not hear anyone in.
    /// </summary>
    public TimeSpan Total
    {
        get
        {
            lock (gate)
            {
                var now = clock.GetTimestamp();
                lastRead = now;
                if (!ticking && !disposed)
                {
                    ticking = true;
                    (lastTick, due) = (now, now + Ticks(Period));
                    timer.Change(Period, Timeout.InfiniteTimeSpan);
                }
                return TimeSpan.FromSeconds((stalled + Late(now)) / (double)clock.TimestampFrequency);
            }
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
            if (!ticking) return;
            var now = clock.GetTimestamp();
            stalled += Late(now);
            if (disposed || now - lastRead > Ticks(KeptFor))
            {
                ticking = false;
                return;
            }
            (lastTick, due) = (now, now + Ticks(Period));
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>The stretch since the last tick when the next one is later than its slack allows, else none.
    /// </summary>
    long Late(long now) => ticking && now - due > Ticks(Slack) ? now - lastTick : 0;

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);
}
