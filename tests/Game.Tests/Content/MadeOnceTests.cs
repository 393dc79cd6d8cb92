using Penalty.Game.Content;

namespace Penalty.Tests.Game.Content;

public class MadeOnceTests
{
    [Fact]
    public void ManyThreadsAskingForOneKeyGetOneMaking()
    {
        var made = new MadeOnce<int, object>();
        var makings = 0;
        var results = new object[16];
        Parallel.For(0, results.Length, i => results[i] = made.Get(i % 2, _ =>
        {
            Interlocked.Increment(ref makings);
            Thread.Sleep(5);
            return new object();
        }));
        Assert.Equal(2, makings);
        Assert.All(results, r => Assert.Same(results[r == results[0] ? 0 : 1], r));
        Assert.NotSame(results[0], results[1]);
    }

    [Fact]
    public void AMakingThatFailedIsTriedAgain()
    {
        var made = new MadeOnce<string, string>();
        var tries = 0;
        string Make(string key) => ++tries == 1 ? throw new InvalidDataException("bad table") : key + " made";
        Assert.Throws<InvalidDataException>(() => made.Get("grass", Make));
        Assert.Equal("grass made", made.Get("grass", Make));
        Assert.Equal("grass made", made.Get("grass", Make));
        Assert.Equal(2, tries);
    }

    /// <summary>Opponents' outfits come and go: beyond the last few keys, one is handed out again while someone
    /// holds it, and made anew once it has been let go.</summary>
    [Fact]
    public void BeyondTheLastFewKeysWhatNobodyHoldsIsLetGo()
    {
        var made = new MadeOnce<string, object>(keepLast: 2);
        var makings = new List<string>();
        object Make(string key)
        {
            makings.Add(key);
            return new object();
        }
        var held = made.Get("shirt", Make);
        AskAndDrop(made, Make, "socks", "boots", "gloves");
        Assert.Same(held, made.Get("shirt", Make));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Socks and boots were let go and then collected; gloves were still among the last two at the collection.
        AskAndDrop(made, Make, "socks", "boots", "gloves");
        Assert.Same(held, made.Get("shirt", Make));
        GC.KeepAlive(held);
        Assert.Equal(["shirt", "socks", "boots", "gloves", "socks", "boots"], makings);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void AskAndDrop(MadeOnce<string, object> made, Func<string, object> make, params string[] keys)
    {
        foreach (var key in keys) made.Get(key, make);
    }
}
