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
}
