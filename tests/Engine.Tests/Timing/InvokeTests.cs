/*
 * Checks delayed and repeating calls on a component, and the world's pause, quit and fixed-step
 * behaviour. Setup puts a Pulse in a new world, a test schedules its Beat by name or by delegate,
 * and Run feeds frames until the wanted time has passed. Nothing fires outside a frame, so the
 * tests read Beats or their counters after Run.
 */
using Penalty.Engine;

namespace Penalty.Tests.Engine.Timing;

public class InvokeTests
{
    sealed class Pulse : Component
    {
        public readonly List<double> Beats = [];
        public void Beat() => Beats.Add(Time.Now);
        /// <summary>
        /// Invoking by name finds only operations declared here; other names are logged and
        /// dropped.
        /// </summary>
        protected override void DeclareOperations(Operations operations) => operations.Add(nameof(Beat), Beat);
    }

    static (World, Pulse) Setup()
    {
        var world = new World { FailOnError = true };
        var pulse = world.CreateScene("test").Add(new Node("p")).Add(new Pulse());
        return (world, pulse);
    }

    static void Run(World world, double seconds, double frame = 0.1)
    {
        // The margin absorbs rounding: ten additions of 0.1 give slightly less than 1, which would
        // otherwise run an eleventh frame.
        for (var t = 0.0; t < seconds - 1e-9; t += frame) world.Frame(frame);
    }

    [Fact]
    public void RepeatingCallKeepsItsRhythmAndStopsWhenCancelledOrDisabled()
    {
        var (world, pulse) = Setup();
        using var _ = world;
        pulse.InvokeRepeating(nameof(Pulse.Beat), 0, 1);
        // Even a delay of zero waits for the next frame.
        Assert.Empty(pulse.Beats);
        Assert.True(pulse.IsInvoking(nameof(Pulse.Beat)));
        // This makes 17 frames of 0.15. The second beat lands on frame 7, at 1.05; counted from
        // the first beat at 0.15 it would land at 1.2.
        Run(world, 2.55, 0.15);
        Assert.Equal(3, pulse.Beats.Count);
        Assert.Equal(0.15, pulse.Beats[0], 3);
        // Due at 1 and 2 s; they land on the first frame at or after, without drifting.
        Assert.Equal(1.05, pulse.Beats[1], 3);
        Assert.Equal(2.1, pulse.Beats[2], 3);

        pulse.CancelInvoke(nameof(Pulse.Beat));
        Assert.False(pulse.IsInvoking());
        Run(world, 2);
        Assert.Equal(3, pulse.Beats.Count);

        pulse.InvokeRepeating(pulse.Beat, 0.5, 0.5);
        // Stopping routines leaves scheduled calls alone, while deactivating the node below
        // cancels them. A call scheduled by delegate is still found under its method's name.
        pulse.StopAllRoutines();
        Assert.True(pulse.IsInvoking(nameof(Pulse.Beat)));
        pulse.Node.SetActive(false);
        Assert.False(pulse.IsInvoking());
        Run(world, 2);
        Assert.Equal(3, pulse.Beats.Count);
    }

    [Fact]
    public void DelayedCallsFollowScaledOrRealTime()
    {
        var (world, pulse) = Setup();
        using var _ = world;
        var real = 0;
        pulse.Invoke(nameof(Pulse.Beat), 1);
        pulse.InvokeRealtime(() => real++, 1);
        world.Time.TimeScale = 0.5;
        // 1.2 real seconds are 0.6 scaled ones, so only the real-time call is due. The next run
        // reaches 1.1 scaled and releases the beat.
        Run(world, 1.2);
        Assert.Equal(1, real);
        Assert.Empty(pulse.Beats);
        Run(world, 1);
        Assert.Single(pulse.Beats);
        Assert.Equal(1, real);
    }

    [Fact]
    public void UnknownOperationIsLoggedAndNotScheduled()
    {
        var (world, pulse) = Setup();
        using var _ = world;
        pulse.Invoke("Missing", 0.1);
        Assert.False(pulse.IsInvoking());
        Assert.Contains(world.Log.Lines, l => l.Contains("no operation Missing"));
    }

    [Fact]
    public void PauseAndQuitReachEveryListenerOnceEvenIfOneFails()
    {
        using var world = new World();
        var heard = new List<string>();
        // The failing listener is added first, so the entries in heard show that those after it
        // still run.
        world.PauseChanged += _ => throw new InvalidOperationException("listener fault");
        world.PauseChanged += p => heard.Add(p ? "pause" : "resume");
        world.Quitting += () => heard.Add("quit");
        world.SetPaused(true);
        world.SetPaused(true);
        world.SetPaused(false);
        world.Quit();
        world.Quit();
        Assert.Equal(["pause", "resume", "quit"], heard);
        // One error for the pause and one for the resume; repeated SetPaused and Quit calls raise
        // no event.
        Assert.Equal(2, world.Errors.Count);
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndKeepTheirLength()
    {
        using var world = new World { FailOnError = true };
        world.Time.TimeScale = 0.5;
        var steps = 0;
        world.CreateScene("t").Add(new Node()).Add(new Stepper(() => steps++));
        Run(world, 1, 0.05);
        // One second at half speed is 0.5 scaled, or 25 steps of 0.02. Rounding may hold back the
        // last one.
        Assert.InRange(steps, 24, 25);
        Assert.Equal(0.02f, world.Time.FixedDeltaTime);
    }

    sealed class Stepper(Action onStep) : Component
    {
        protected override void FixedUpdate() => onStep();
    }
}
