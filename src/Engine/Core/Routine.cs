using System.Collections;

namespace Penalty.Engine;

/// <summary>
/// A running iterator owned by a component. Yield <c>null</c> for the next frame, a <see cref="Wait"/>,
/// another <see cref="IEnumerator"/> (runs nested) or a <see cref="Routine"/> (waits for it to finish).
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    Wait? waiting;
    Routine? awaited;
    long lastStep;
    bool stepped;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>Set on the routines of delayed calls: the operation's name or delegate.</summary>
    internal object? InvokeKey { get; set; }

    internal bool WaitsForEndOfFrame => waiting is Wait.EndOfFrameWait;

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>Advances the routine if its wait is over. Runs on the main thread only.</summary>
    internal void Step(World world, bool endOfFrame = false)
    {
        if (IsDone) return;
        // A routine resumes at most once per pass of a frame, so one that yields in its first step waits a frame.
        if (!endOfFrame && lastStep == world.Time.FrameCount && stepped) return;
        if (waiting != null)
        {
            if (waiting is Wait.EndOfFrameWait != endOfFrame) return;
            if (!waiting.IsOver(world)) return;
            waiting = null;
        }
        if (awaited != null)
        {
            if (!awaited.IsDone) return;
            awaited = null;
        }
        lastStep = world.Time.FrameCount;
        stepped = true;
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                world.Report(Owner, e);
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    wait.Begin(world);
                    if (wait.IsOver(world) && wait is not Wait.EndOfFrameWait and not Wait.FrameWait) continue;
                    waiting = wait;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    awaited = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (stack.Count == 0) IsDone = true;
    }
}
