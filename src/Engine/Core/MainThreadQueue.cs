namespace Penalty.Engine;

/// <summary>Work handed to the main thread from any thread; run at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    readonly Queue<Action> queue = new();
    readonly Lock gate = new();

    public void Enqueue(Action action)
    {
        lock (gate) queue.Enqueue(action);
    }

    /// <summary>Runs what was queued before this frame began; work queued meanwhile (an await that resumes and
    /// waits again) waits for the next frame, so a loop of such waits cannot hold a frame up.</summary>
    internal void Drain(World world)
    {
        int pending;
        lock (gate) pending = queue.Count;
        for (; pending > 0; pending--)
        {
            Action next;
            lock (gate) next = queue.Dequeue();
            world.Guard(null, next);
        }
    }
}
