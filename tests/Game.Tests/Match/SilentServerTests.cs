using Penalty.Game.Net;
using Penalty.Services;

namespace Penalty.Tests.Game.Match;

/// <summary>A match scene whose server never says how the match goes is not waited in for ever.</summary>
public sealed class SilentServerTests
{
    sealed class Process : IAppProcess
    {
        public int Restarts;
        public void Restart() => Restarts++;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AMatchNeverHeardOfIsLeftAfterItsWaitAndOneUnderWayIsNot(bool turnCame, int restarts)
    {
        using var match = new MatchStageFixture();
        var process = new Process();
        match.World.SetService<IAppProcess>(process);
        match.Seconds(FootballGameNetwork.FirstWordSeconds - 2);
        Assert.Equal(0, process.Restarts);
        if (turnCame) match.Turn(1, MatchStageFixture.Me);
        match.Seconds(3);
        Assert.Equal(restarts, process.Restarts);
    }
}
