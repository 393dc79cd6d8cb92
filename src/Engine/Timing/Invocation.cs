using System.Collections;

namespace Penalty.Engine;

/// <summary>
/// A delayed or repeating call, run as a routine of its component so that it stops when the component is
/// disabled or destroyed. It is keyed by the operation's name or by the delegate, for cancelling.
/// </summary>
static class Invocation
{
    public static IEnumerator Run(Action call, double delay, double period, bool realTime)
    {
        var clock = new Clock(realTime);
        yield return clock.Until(delay);
        call();
        if (period <= 0) yield break;
        // Each call is due a whole period after the last was due, so a slow frame does not shift the rhythm.
        for (var due = delay + period; ; due += period)
        {
            yield return clock.Until(due);
            call();
        }
    }

    /// <summary>Whether a call keyed by <paramref name="key"/> answers to <paramref name="name"/>.</summary>
    public static bool Matches(object key, string name) =>
        key is string s ? s == name : key is Delegate d && d.Method.Name == name;

    /// <summary>Measures from the frame the call was made; a due time is never reached in that same frame.</summary>
    sealed class Clock(bool realTime)
    {
        long startFrame = -1;
        double start;

        public Wait Until(double offset) => new DueWait(this, offset);

        double Read(World world) => realTime ? world.Time.RealNow : world.Time.Now;

        sealed class DueWait(Clock clock, double offset) : Wait
        {
            internal override void Begin(World world)
            {
                if (clock.startFrame >= 0) return;
                clock.startFrame = world.Time.FrameCount;
                clock.start = clock.Read(world);
            }

            internal override bool IsOver(World world) =>
                world.Time.FrameCount > clock.startFrame && clock.Read(world) - clock.start >= offset - 1e-9;
        }
    }
}
