using Penalty.Engine;

namespace Penalty.Tests.Engine.Core;

public class AwaitTests
{
    sealed class Awaiter : Component
    {
        public readonly List<(long Frame, int Thread)> Resumed = [];
        public bool Fail;

        protected override async void Start()
        {
            // Work that finishes on the thread pool, then three yields in a row.
            await Task.Run(() => Thread.Sleep(1));
            Resumed.Add((Time.FrameCount, Environment.CurrentManagedThreadId));
            for (var i = 0; i < 3; i++)
            {
                await Task.Yield();
                Resumed.Add((Time.FrameCount, Environment.CurrentManagedThreadId));
            }
            if (Fail) throw new InvalidOperationException("after the awaits");
        }
    }

    [Fact]
    public void AwaitsInHooksResumeOnTheMainThreadOneFrameAtATime()
    {
        using var world = new World();
        var awaiter = world.CreateScene("test").Add(new Node("a")).Add(new Awaiter { Fail = true });
        var before = SynchronizationContext.Current;
        // The first resume waits for the thread pool, which a busy machine may keep for a while; the frames after
        // it are the test's own.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (awaiter.Resumed.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            world.Frame(0.016);
            if (awaiter.Resumed.Count == 0) Thread.Sleep(1);
        }
        for (var i = 0; i < 10 && awaiter.Resumed.Count < 4; i++) world.Frame(0.016);

        Assert.Same(before, SynchronizationContext.Current);
        Assert.Equal(4, awaiter.Resumed.Count);
        Assert.All(awaiter.Resumed, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        // Each yield waits for the next frame rather than running again in the same one.
        var frames = awaiter.Resumed.Select(r => r.Frame).ToList();
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2, frames[0] + 3], frames);
        // A failure after an await is reported like any hook's, on the frame after it is thrown.
        world.Frame(0.016);
        Assert.Contains(world.Errors, e => e.Message == "after the awaits");
    }
}
