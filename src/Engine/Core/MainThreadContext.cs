namespace Penalty.Engine;

/// <summary>
/// The synchronization context of a world's frames: an <c>await</c> inside a hook or routine resumes through the
/// main-thread queue, so on the main thread, in a later frame. An exception thrown after such an await is logged
/// like any other hook's.
/// </summary>
sealed class MainThreadContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue(() => d(state));

    /// <summary>Runs at once on the main thread; from another thread it waits for the next frame to run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        queue.Enqueue(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (failure != null) throw new InvalidOperationException("A call sent to the main thread failed", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the thread's context until the returned scope ends, then puts the earlier one back.
    /// </summary>
    public Scope Enter()
    {
        var previous = Current;
        SetSynchronizationContext(this);
        return new Scope(previous);
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
