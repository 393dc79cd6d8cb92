namespace Penalty.Server.Zones;

/// <summary>
/// Whether the server keeps up with its work, and since when: while someone asks, a tick is due
/// <see cref="Period"/> after the last one ran, on the clock's timers, which run on the same thread pool that reads
/// the players' sockets. A tick that runs later than <see cref="Slack"/> waited behind the rest of the server's work,
/// and so did every message read meanwhile, each of them several times over on its way from the socket (its
/// collector stopping it, a pool backed up with a burst of requests, a machine that gave it no core). A wait that
/// judges a player by what the server has heard counts only from the last such moment.
/// </summary>
public sealed class Stalls : IDisposable
{
    /// <summary>How long after one tick the next is due.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    /// <summary>How late a tick may run and still count as on time: the ordinary jitter of a busy pool.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(100);

    /// <summary>How long the ticks go on after the last question, well past any wait that asks at its start and its
    /// end; then they rest until the next question.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(1);

    readonly TimeProvider clock;
    readonly ITimer timer;
    readonly Lock gate = new();
    long due, keptUpSince, lastAsked;
    bool ticking, disposed;

    public Stalls(TimeProvider clock)
    {
        this.clock = clock;
        timer = clock.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>How long the server has kept up with its work without a break, in the clock's time; nothing while
    /// it is behind now. Asked first after a rest, the server is taken to keep up from that moment.</summary>
    public TimeSpan KeptUpFor
    {
        get
        {
            lock (gate)
            {
                var now = Watched();
                if (Behind(now)) keptUpSince = now;
                return TimeSpan.FromSeconds((now - keptUpSince) / (double)clock.TimestampFrequency);
            }
        }
    }

    /// <summary>A wait begins that will ask <see cref="KeptUpFor"/> at its end: the ticks go on meanwhile.</summary>
    public void Watch()
    {
        lock (gate) Watched();
    }

    /// <summary>Stops the ticks for good. From then on the server is taken to keep up: with no tick to come, none
    /// can be late, and a wait that asks must not be held open by the tick that will never run.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            var now = clock.GetTimestamp();
            if (Behind(now)) keptUpSince = now;
            (disposed, ticking) = (true, false);
            timer.Dispose();
        }
    }

    void Tick()
    {
        lock (gate)
        {
            if (!ticking) return;
            var now = clock.GetTimestamp();
            if (Behind(now)) keptUpSince = now;
            if (disposed || now - lastAsked > Ticks(KeptFor))
            {
                ticking = false;
                return;
            }
            due = now + Ticks(Period);
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Starts the ticks if they rest, and keeps them going a while; now.</summary>
    long Watched()
    {
        var now = clock.GetTimestamp();
        lastAsked = now;
        if (!ticking && !disposed)
        {
            ticking = true;
            (keptUpSince, due) = (now, now + Ticks(Period));
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        }
        return now;
    }

    /// <summary>The tick due is later than its slack allows.</summary>
    bool Behind(long now) => ticking && now - due > Ticks(Slack);

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);
}
