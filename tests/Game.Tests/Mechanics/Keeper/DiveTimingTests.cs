/*
 * Checks DiveTiming.For, which works out a dive's playback speed and contact time from the clip
 * length and the time the ball takes to arrive. Time builds the dive through DiveChoice.For with a
 * fixed ball, shot speed and swipe, so only the verdict and the reach time vary.
 */
using System.Numerics;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Mechanics.Keeper;

public class DiveTimingTests
{
    const float Clip = 1.6f;

    static DiveTiming Time(SaveType save, float ballReachTime)
    {
        var table = KeeperDiveTable.Default;
        var result = new KeeperOutputValues((int)save, 0, 0, 0, 0, (int)save, 0);
        var dive = DiveChoice.For(table, result, new Vector3(-2.5f, 2, 51.45f), 20, ShotTuning.Default.goal, 52.07f);
        return DiveTiming.For(dive, Clip, ballReachTime);
    }

    [Fact]
    public void ASaveReachesTheBallAsItArrives()
    {
        foreach (var reach in new[] { 0.2f, 0.45f, 0.9f })
            Assert.Equal(reach, Time(SaveType.SAVE, reach).ContactTime, 4);
    }

    /// <summary>
    /// An early dive with 2 seconds to spare stays at normal speed, and a late one with only 0.3
    /// does too.
    /// </summary>
    [Theory]
    [InlineData(SaveType.TOO_EARLY, 2f, 1f)]
    [InlineData(SaveType.TOO_EARLY, 0.28f, 2f)]
    [InlineData(SaveType.TOO_LATE, 0.3f, 1f)]
    [InlineData(SaveType.TOO_LATE, 1.1f, 0.5f)]
    [InlineData(SaveType.NOT_SAVE, 0.1f, 1f)]
    public void EarlyDivesAreNeverSlowedNorLateOnesHurried(SaveType save, float reach, float speed) =>
        Assert.Equal(speed, Time(save, reach).Speed, 2);

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.3f)]
    public void ADiveStartedWithTheBallAlreadyThereStillPlays(float reach)
    {
        var timing = Time(SaveType.SAVE, reach);
        // Dividing by a reach time of zero would give an infinite speed, and a negative one would
        // turn it backwards, so contact is held at MinReachTime.
        Assert.True(float.IsFinite(timing.Speed) && timing.Speed > 0);
        Assert.Equal(DiveTiming.MinReachTime, timing.ContactTime, 4);
    }
}
