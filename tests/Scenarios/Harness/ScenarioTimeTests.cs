using System.Diagnostics;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Harness;

/// <summary>A scenario's time is what it takes with processors to spare: past it, a child that still works is let
/// go on (a busy machine gives it fewer), and a child that only waits is hung and fails.</summary>
public class ScenarioTimeTests
{
    static readonly TimeSpan Short = TimeSpan.FromSeconds(1);

    [Fact]
    public void AChildThatWaitsPastItsTimeIsHungAndFails()
    {
        var failure = Assert.Throws<ScenarioFailedException>(() =>
            Scenario.Headless(_ => Thread.Sleep(Timeout.Infinite), timeout: Short));
        Assert.Contains("did next to no work", failure.Message);
    }

    [Fact]
    public void AChildThatWorksPastItsTimeIsLetFinish() => Scenario.Headless(_ =>
    {
        var busy = Stopwatch.StartNew();
        var sum = 0L;
        while (busy.Elapsed < TimeSpan.FromSeconds(3)) sum += busy.ElapsedTicks % 7;
        Assert.True(sum >= 0);
    }, timeout: Short);
}
