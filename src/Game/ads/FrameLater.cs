using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The stand-in services' clock: work due after a span of unscaled game time, run on the main thread
/// in a later frame than the one that asked, in the order it falls due.</summary>
public sealed class FrameLater : IFrameSystem
{
    readonly List<(double Due, long AfterFrame, long Order, Action Action)> waiting = [];
    long added;
    World? world;

    public int Order => -100;

    public void Schedule(TimeSpan delay, Action action)
    {
        var w = world ?? World.Current ?? throw new InvalidOperationException("No running world");
        waiting.Add((w.Time.RealNow + delay.TotalSeconds, w.Time.FrameCount, added++, action));
    }

    public void Tick(World world)
    {
        this.world = world;
        var now = world.Time.RealNow;
        var frame = world.Time.FrameCount;
        if (AnyDue(now, frame)) RunDue(now, frame);
    }

    void RunDue(double now, long frame)
    {
        var due = waiting.Where(w => w.Due <= now && w.AfterFrame < frame).OrderBy(w => w.Due).ThenBy(w => w.Order)
            .ToList();
        foreach (var item in due)
        {
            // One that throws is reported by the frame; the rest run next frame.
            waiting.Remove(item);
            item.Action();
        }
    }

    /// <summary>Whether anything waiting falls due now. Most frames nothing does; they sort nothing and make no
    /// query (whose closure would be made on entering the method that holds it, whether it runs or not).</summary>
    bool AnyDue(double now, long frame)
    {
        foreach (var w in waiting)
            if (w.Due <= now && w.AfterFrame < frame) return true;
        return false;
    }
}
