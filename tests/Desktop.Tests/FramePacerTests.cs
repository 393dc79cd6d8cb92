using System.Diagnostics;
using Penalty.Desktop.Host;

namespace Penalty.Tests.Desktop;

public class FramePacerTests
{
    [Fact]
    public void ThePacerSleepsToTheGamesRateAndFollowsItsChanges()
    {
        var pacer = new FramePacer(60);
        var clock = Stopwatch.StartNew();
        // The game turns the rate down to 20: the next frames are a 20th of a second apart.
        pacer.Wait(20);
        pacer.Wait(20);
        pacer.Wait(20);
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(0.14), $"three frames at 20/s took {clock.Elapsed}");

        // At 0 the loop runs as fast as it can.
        clock.Restart();
        for (var i = 0; i < 100; i++) pacer.Wait(0);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(0.5), $"a hundred unpaced frames took {clock.Elapsed}");
    }
}
