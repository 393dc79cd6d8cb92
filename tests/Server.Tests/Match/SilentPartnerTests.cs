using Penalty.Server.Content;
using Penalty.Server.Match;
using Penalty.Server.Zones;
using Penalty.Testing;

namespace Penalty.Tests.Server.Match;

/// <summary>
/// The pair's wait for a partner who joined the room and never says it listens, on a server that falls behind with
/// its work now and then: the falls push the wait back, but not for ever.
/// </summary>
public sealed class SilentPartnerTests : GameZoneFloor
{
    static readonly double Wait = ServerContent.Load(ServerContent.DefaultFolder).Match.timing.botAfterSeconds;

    StallingClock? stalling;

    protected override TimeProvider ServerClock => stalling ??= new StallingClock(clock);

    /// <summary>One second of the server's time: on time, or with all its timers held back to its end, as a pool
    /// busy with a burst of work holds back what is due on it.</summary>
    void Second(bool stall)
    {
        if (stall)
        {
            stalling!.Stall(TimeSpan.FromSeconds(1));
            elapsed += 1;
        }
        else
            for (var i = 0; i < 20; i++)
            {
                clock.Advance(TimeSpan.FromMilliseconds(50));
                elapsed += 0.05;
            }
        Thread.Sleep(1);
        foreach (var d in devices) d.Pump();
    }

    [Fact]
    public async Task A_server_that_falls_behind_every_few_seconds_still_ends_the_wait_within_its_cap()
    {
        var (a, b) = await PairedWithASilentOne();
        var paired = elapsed;

        // Behind every third second: never the whole wait on time in a row.
        var cap = Wait * Matchmaker.SilentWaitsAtMost;
        for (var s = 0; elapsed - paired < cap + 1 && !b.Cancelled; s++) Second(stall: s % 3 == 2);
        WithoutTime(() => b.Cancelled && a.Opponent != null, "the silent partner held the other one past the cap");
        Assert.True(a.Opponent!.GetBool("bG"));
        Assert.Null(b.Opponent);
        Assert.Equal(StartingCoins, Account(b).currentCoins);
    }

    [Fact]
    public void A_disposed_watch_holds_no_wait_open()
    {
        var manual = new ManualClock();
        var stalls = new Stalls(manual);
        stalls.Watch();
        manual.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.FromSeconds(1), stalls.KeptUpFor);

        stalls.Dispose();
        manual.Advance(TimeSpan.FromSeconds(Wait));
        Assert.Equal(TimeSpan.FromSeconds(1 + Wait), stalls.KeptUpFor);
        // Nor does a later question start the ticks again.
        stalls.Watch();
        manual.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.FromSeconds(2 + Wait), stalls.KeptUpFor);
    }

    /// <summary>A manual clock whose timers can be held back for a while and then all run late.</summary>
    sealed class StallingClock(ManualClock inner) : TimeProvider
    {
        readonly Lock gate = new();
        readonly List<Action> held = [];
        bool holding;

        public override long TimestampFrequency => inner.TimestampFrequency;
        public override long GetTimestamp() => inner.GetTimestamp();
        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow();
        public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            inner.CreateTimer(s =>
            {
                lock (gate)
                    if (holding)
                    {
                        held.Add(() => callback(s));
                        return;
                    }
                callback(s);
            }, state, dueTime, period);

        /// <summary>Moves the clock on by <paramref name="by"/> with every timer due meanwhile held to its end.
        /// </summary>
        public void Stall(TimeSpan by)
        {
            lock (gate) holding = true;
            inner.Advance(by);
            List<Action> late;
            lock (gate)
            {
                holding = false;
                late = [.. held];
                held.Clear();
            }
            foreach (var run in late) run();
        }
    }
}
