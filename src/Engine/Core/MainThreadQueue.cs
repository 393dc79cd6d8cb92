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

    internal void Drain(World world)
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (queue.Count == 0) return;
                next = queue.Dequeue();
            }
            world.Guard(null, next);
        }
    }
}
