using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Endurance;

public class ServedGameTests
{
    /// <summary>Time never runs back between two starts of a run: the days that passed in the first stay passed.
    /// </summary>
    [Fact]
    public void ALaterStartOnTheSameFolderGoesOnFromTheTimeTheLastOneStopped()
    {
        var folder = Directory.CreateTempSubdirectory("penalty-served-").FullName;
        try
        {
            var first = new ServedGame(folder);
            first.Clock.Now += TimeSpan.FromDays(3);
            var stopped = first.Clock.Now;
            first.Stop();
            Assert.Equal(stopped, new ServedGame(folder).Clock.Now);
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }
}
