namespace Penalty.Engine;

/// <summary>Things a routine can yield to pause until a condition holds.</summary>
public abstract class Wait
{
    internal virtual void Begin(World world) { }
    internal abstract bool IsOver(World world);

    /// <summary>Seconds of scaled frame time.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new PredicateWait(condition, expect: true);
    public static Wait While(Func<bool> condition) => new PredicateWait(condition, expect: false);

    /// <summary>Resumes after the frame has been updated and drawn.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resumes on the next frame (the same as yielding null).</summary>
    public static Wait Frame => new FrameWait();

    sealed class SecondsWait(double seconds, bool scaled) : Wait
    {
        double until;

        internal override void Begin(World world) =>
            until = (scaled ? world.Time.Now : world.Time.RealNow) + seconds;

        internal override bool IsOver(World world) => (scaled ? world.Time.Now : world.Time.RealNow) >= until;
    }

    sealed class PredicateWait(Func<bool> condition, bool expect) : Wait
    {
        internal override bool IsOver(World world) => condition() == expect;
    }

    internal sealed class EndOfFrameWait : Wait
    {
        internal override bool IsOver(World world) => true;
    }

    internal sealed class FrameWait : Wait
    {
        long frame;
        internal override void Begin(World world) => frame = world.Time.FrameCount;
        internal override bool IsOver(World world) => world.Time.FrameCount > frame;
    }
}
