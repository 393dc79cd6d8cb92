/*
 * Checks the clock that keeper swipes are measured on, which starts at the kick. When the kick has
 * not been seen, its time is estimated from the run-up of the striker's shot type, so the run-up
 * table and its fallback matter to both tests.
 */
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class KeeperTimingTests
{
    [Fact]
    public void ASwipeBeforeTheKickIsReckonedFromTheRunUp()
    {
        // With a kick time known, the opening time of the input is ignored: 3.2 - 3.0 = 0.2. The
        // second case comes out negative, about -0.82, because the swipe ended before the
        // estimated kick.
        Assert.Equal(0.2f, KeeperSwipeTiming.SwipeTime(3.2f, 3.0f, 1.0f, ShotType.Fast), 0.0001f);
        // The kick has not been seen: it comes a run-up after the input opened.
        Assert.Equal(1.5f - (1.0f + 1.3166667f), KeeperSwipeTiming.SwipeTime(1.5f, 0, 1.0f, ShotType.Rabona), 0.0001f);
    }

    [Fact]
    public void AKickWithoutARunUpOfItsOwnTakesTheMediumOne()
    {
        var medium = StrikerAnimDefination.StrikerAnimDuration[ShotType.Medium];
        Assert.Equal(medium, StrikerAnimDefination.GetRunUpDuration(ShotType.Hologram));
        Assert.Equal(medium, StrikerAnimDefination.GetRunUpDuration((ShotType)99));

        // The invalid type -1 must fall back as well, giving the medium run-up plus 0.8 s for a
        // one-second shot.
        var shot = StrikerOutputValues.CreateBuilder().WithShotDuration(1).WithStrikerAnim((ShotType)(-1)).Build();
        Assert.Equal(medium + 0.8f, KeeperSwipeTiming.AutoSubmitDelay(shot, ShotTuning.Default.keeper), 0.0001f);
    }
}
